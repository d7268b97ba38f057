namespace Velmo.Game;

/// <summary>Sakura waits at the foot of the temple stair and runs with them once Hana is by her.</summary>
public sealed class CUT_HanaGoesToTemple14 : WalkThrough;
