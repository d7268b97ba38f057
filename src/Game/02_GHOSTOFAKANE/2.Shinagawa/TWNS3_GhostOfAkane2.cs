namespace Velmo.Game;

/// <summary>The street by the cable cars' terminus, at night.</summary>
public sealed class TWNS3_GhostOfAkane2 : CaveNights;
