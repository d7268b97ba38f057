namespace Velmo.Game;

/// <summary>A look at Kiyoshi waiting by the temple gate with two of the dogs while Hana shows Vorarur the pond.</summary>
public sealed class CUT_KiyoshiAtTempleForClub1 : Glimpse;
