namespace Velmo.Game;

/// <summary>Vorarur leaves the inn's street at night without looking back.</summary>
public sealed class CUT_VorarurWalks1 : WalkThrough;
