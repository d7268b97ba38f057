namespace Velmo.Game;

/// <summary>The street past Ichiro's narrow house, at night, his shutters closed.</summary>
public sealed class TWNS7_GhostOfAkane2 : CaveNights;
