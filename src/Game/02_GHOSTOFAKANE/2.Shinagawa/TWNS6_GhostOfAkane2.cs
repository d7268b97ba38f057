namespace Velmo.Game;

/// <summary>The foot of the temple stair, at night; the stair goes up to the gate.</summary>
public sealed class TWNS6_GhostOfAkane2 : CaveNights;
