namespace Velmo.Game;

/// <summary>The ground-floor corridor at night.</summary>
public sealed class INN2_GhostOfAkane2 : CaveNights;
