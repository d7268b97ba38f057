namespace Velmo.Game;

/// <summary>Hana walks Leo and Momo out of the Seiraikan toward the temple; the dogs race on ahead.</summary>
public sealed class CUT_HanaGoesToTemple13 : WalkThrough;
