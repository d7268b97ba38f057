namespace Velmo.Game;

/// <summary>Sakura leads them to the temple stair again; Hana has left the town to make the temple ready.</summary>
public sealed class CUT_HanaGoesToTemple23 : WalkThrough;
