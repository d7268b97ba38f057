namespace Velmo.Game;

/// <summary>Kiyoshi passes the Seiraikan's door at night.</summary>
public sealed class CUT_KiyoshiWalksToInn5 : WalkThrough;
