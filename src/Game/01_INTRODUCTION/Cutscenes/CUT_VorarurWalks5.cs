namespace Velmo.Game;

/// <summary>Under the fire watchtower, walking faster now.</summary>
public sealed class CUT_VorarurWalks5 : WalkThrough;
