namespace Velmo.Game;

/// <summary>Past the newspaper's lit front, where nobody looks up.</summary>
public sealed class CUT_VorarurWalks6 : WalkThrough;
