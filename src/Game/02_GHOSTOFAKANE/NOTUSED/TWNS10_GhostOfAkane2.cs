namespace Velmo.Game;

/// <summary>The street of the butcher's at night, its shutters down; the only way on is back.</summary>
public sealed class TWNS10_GhostOfAkane2 : NightStreetEnd;
