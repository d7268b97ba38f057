namespace Velmo.Game;

/// <summary>
/// Whether the player may act. Scripts and walking hotspots hold the player, a long dialogue stops it, and a
/// fresh scene or a hidden HUD blocks input; a scene without a level manager holds nobody.
/// </summary>
public static class PlayerFree
{
    /// <summary>Free to walk, leave by an exit or use a walking hotspot.</summary>
    public static bool Now =>
        LevelManager.levelManager is not { } lm || !(lm.disablePlayer || lm.stopPlayer || lm.disableInput);

    /// <summary>Free to use something in place: a script holding the player does not stop that.</summary>
    public static bool InPlace =>
        LevelManager.levelManager is not { } lm || !(lm.stopPlayer || lm.disableInput);
}
