namespace Velmo.Game;

/// <summary>Sakura joins them at the temple stair; Hana has left the town to make the temple ready.</summary>
public sealed class CUT_HanaGoesToTemple23 : WalkThrough;
