namespace Velmo.Game;

/// <summary>Kiyoshi along the dark street below the temple stair.</summary>
public sealed class CUT_KiyoshiWalksToInn4 : WalkThrough;
