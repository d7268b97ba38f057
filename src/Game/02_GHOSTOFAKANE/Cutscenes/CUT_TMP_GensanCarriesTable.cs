namespace Velmo.Game;

/// <summary>Gensan carries what is left of his table off across the court, the dogs racing after him.</summary>
public sealed class CUT_TMP_GensanCarriesTable : WalkThrough;
