namespace Velmo.Game;

/// <summary>Kiyoshi comes down from the temple at night.</summary>
public sealed class CUT_KiyoshiWalksToInn3 : WalkThrough;
