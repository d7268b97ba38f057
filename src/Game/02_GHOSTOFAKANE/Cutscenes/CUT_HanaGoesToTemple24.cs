namespace Velmo.Game;

/// <summary>Across the temple's forecourt, Hana calling ahead for the lanterns.</summary>
public sealed class CUT_HanaGoesToTemple24 : WalkThrough;
