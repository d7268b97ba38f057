namespace Velmo.Game;

/// <summary>The river by the bridge at the edge of town, on the morning of the errand; the only way on is back.</summary>
public sealed class TWNS8_GhostOfAkane : ErrandStreetEnd;
