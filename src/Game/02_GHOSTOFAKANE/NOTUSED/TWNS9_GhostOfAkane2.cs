namespace Velmo.Game;

/// <summary>The river bank past the bridge at night, where Vorarur's hut stood.</summary>
public sealed class TWNS9_GhostOfAkane2 : CaveNights;
