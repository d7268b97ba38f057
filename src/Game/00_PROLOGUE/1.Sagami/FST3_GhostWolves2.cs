namespace Velmo.Game;

/// <summary>The split cedar again, on the way back east with the sword in two pieces.</summary>
public sealed class FST3_GhostWolves2 : WayBackEast;
