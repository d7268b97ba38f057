namespace Velmo.Game;

/// <summary>The two wolves run side by side while Hana wonders what forest this is.</summary>
public sealed class CUT_EDOWOLVES_AsagiriHisameRunningTogether : WalkThrough;
