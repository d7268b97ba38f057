namespace Velmo.Game;

/// <summary>The street of the butcher's, on the morning of the errand; the only way on is back.</summary>
public sealed class TWNS10_GhostOfAkane : ErrandStreetEnd;
