namespace Velmo.Game;

/// <summary>Vorarur drags past the lottery stall, where the woman keeps her stool for the last buyers of the year.</summary>
public sealed class CUT_VorarurWalks4 : WalkThrough;
