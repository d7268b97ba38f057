namespace Velmo.Game;

/// <summary>The wolves' past, as Hana reads it: Asagiri runs alone down the old forest road.</summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriInforest : WalkThrough;
