using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The inn's back yard by day, beyond the far end of the corridor.</summary>
public sealed class INB_GhostOfAkane : Behaviour;
