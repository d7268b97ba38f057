namespace Velmo.Game;

/// <summary>The wolves trot in through the lord's open gate.</summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriHisameAtGate : WalkThrough;
