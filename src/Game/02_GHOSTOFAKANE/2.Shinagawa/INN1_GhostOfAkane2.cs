namespace Velmo.Game;

/// <summary>The lobby at night, on the way in from the street.</summary>
public sealed class INN1_GhostOfAkane2 : CaveNights;
