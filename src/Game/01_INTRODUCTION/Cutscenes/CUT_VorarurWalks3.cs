namespace Velmo.Game;

/// <summary>Past the cable cars standing dark by the sea wall.</summary>
public sealed class CUT_VorarurWalks3 : WalkThrough;
