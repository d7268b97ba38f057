namespace Velmo.Game;

/// <summary>The far end of the town by the bay, at night.</summary>
public sealed class TWNS1_GhostOfAkane2 : NightStreetEnd;
