namespace Velmo.Game;

/// <summary>The river by the bridge at the edge of town, at night; the only way on is back.</summary>
public sealed class TWNS8_GhostOfAkane2 : NightStreetEnd;
