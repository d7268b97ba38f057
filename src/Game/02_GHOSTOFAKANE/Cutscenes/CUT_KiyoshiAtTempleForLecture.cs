namespace Velmo.Game;

/// <summary>Kiyoshi listens to the lecture from outside, out of Vorarur's sight, and says why.</summary>
public sealed class CUT_KiyoshiAtTempleForLecture : Glimpse;
