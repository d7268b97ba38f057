using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The temple gate at the top of the stair. Both ways lead back down to the street.</summary>
public sealed class TMP1_GuardianAngel : Behaviour;
