namespace Velmo.Game;

/// <summary>A look at Kiyoshi with the temple's horses while Vorarur gets his hand back.</summary>
public sealed class CUT_KiyoshiAtTempleForClub2 : Glimpse;
