namespace Velmo.Game;

/// <summary>The search party walks Vorarur home slowly, the dogs running ahead and back.</summary>
public sealed class CUT_TWNS_GoBackToInn1 : WalkThrough;
