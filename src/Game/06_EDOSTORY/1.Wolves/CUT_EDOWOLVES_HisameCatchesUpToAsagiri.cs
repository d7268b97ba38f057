namespace Velmo.Game;

/// <summary>Asagiri runs on past Hisame, who has pulled up on the road; Hisame, faster, goes after her.</summary>
public sealed class CUT_EDOWOLVES_HisameCatchesUpToAsagiri : WalkThrough;
