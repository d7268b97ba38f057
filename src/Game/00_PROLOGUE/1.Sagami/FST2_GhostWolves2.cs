namespace Velmo.Game;

/// <summary>The signpost by the stone guardians again, on the way back east.</summary>
public sealed class FST2_GhostWolves2 : WayBackEast;
