namespace Velmo.Game;

/// <summary>Across the temple's forecourt to Kuyoin and the horses.</summary>
public sealed class CUT_HanaGoesToTemple15 : WalkThrough;
