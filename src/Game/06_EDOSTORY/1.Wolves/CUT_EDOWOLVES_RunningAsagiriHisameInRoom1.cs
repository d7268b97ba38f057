namespace Velmo.Game;

/// <summary>Through the hall of painted doors, without slowing.</summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriHisameInRoom1 : WalkThrough;
