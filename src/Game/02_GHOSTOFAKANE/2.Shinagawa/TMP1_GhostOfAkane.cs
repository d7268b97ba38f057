using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The temple gate by day, passed on the errands. Both ways lead back down to the street.</summary>
public sealed class TMP1_GhostOfAkane : Behaviour;
