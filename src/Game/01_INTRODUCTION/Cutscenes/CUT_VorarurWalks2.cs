namespace Velmo.Game;

/// <summary>Under Ichiro's window Vorarur slows, nearly stops, and goes on.</summary>
public sealed class CUT_VorarurWalks2 : WalkThrough;
