namespace Velmo.Game;

/// <summary>Hisame runs the same road after her.</summary>
public sealed class CUT_EDOWOLVES_RunningHisameInForest : WalkThrough;
