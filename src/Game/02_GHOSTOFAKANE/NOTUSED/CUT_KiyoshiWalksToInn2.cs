namespace Velmo.Game;

/// <summary>Kiyoshi crosses the temple's court at night on his own, quickly, for the gate and the town below.</summary>
public sealed class CUT_KiyoshiWalksToInn2 : WalkThrough;
