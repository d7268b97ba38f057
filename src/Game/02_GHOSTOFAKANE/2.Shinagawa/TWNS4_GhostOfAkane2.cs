namespace Velmo.Game;

/// <summary>The street under the fire watchtower, at night.</summary>
public sealed class TWNS4_GhostOfAkane2 : CaveNights;
