namespace Velmo.Game;

/// <summary>The back yard at night, beyond the far end of the corridor.</summary>
public sealed class INB_GhostOfAkane2 : CaveNights;
