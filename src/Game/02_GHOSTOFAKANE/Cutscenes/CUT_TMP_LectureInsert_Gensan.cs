namespace Velmo.Game;

/// <summary>Hana remembers Gensan teaching her the sign at nine, while Kuyoin learns his sutra.</summary>
public sealed class CUT_TMP_LectureInsert_Gensan : Glimpse;
