namespace Velmo.Game;

/// <summary>The corridor upstairs at night.</summary>
public sealed class INN3_GhostOfAkane2 : CaveNights;
