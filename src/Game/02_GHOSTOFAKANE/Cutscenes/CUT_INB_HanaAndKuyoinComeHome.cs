namespace Velmo.Game;

/// <summary>Hana and Kuyoin limp home across the back yard with the dogs, to the kitchen door and the bath.</summary>
public sealed class CUT_INB_HanaAndKuyoinComeHome : WalkThrough;
