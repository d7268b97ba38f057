namespace Velmo.Game;

/// <summary>Sakura waits below the temple stair and leads them to it once Hana is by her.</summary>
public sealed class CUT_HanaGoesToTemple14 : WalkThrough;
