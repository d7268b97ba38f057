namespace Velmo.Game;

/// <summary>Kiyoshi crosses the evening street in a hurry, the way Vorarur went.</summary>
public sealed class CUT_TWNS_KiyoshiWalks2 : WalkThrough;
