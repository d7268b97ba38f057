namespace Velmo.Game;

/// <summary>Over the river by night, toward the castle ruins.</summary>
public sealed class CUT_VorarurWalks7 : WalkThrough;
