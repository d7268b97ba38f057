namespace Velmo.Game;

/// <summary>Gensan carries the six rocks off from the yard in his frame, the dogs racing after him.</summary>
public sealed class CUT_TMP_GensanCarriesRocks : WalkThrough;
