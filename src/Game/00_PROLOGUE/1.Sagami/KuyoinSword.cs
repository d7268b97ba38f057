namespace Velmo.Game;

/// <summary>
/// Kuyoin's sword as his costume shows it on the way back through the forest: drawn and in his hand while he still
/// holds it or recites with it, put away while the pieces are missing or mended in the bag.
/// </summary>
public static class KuyoinSword
{
    public static void SwordInHand(this Player kuyoin)
    {
        kuyoin.Wear("hip_front", "drawn");
        kuyoin.Wear("hand_near", "holding");
    }

    public static void HandEmpty(this Player kuyoin)
    {
        kuyoin.Wear("hip_front", "sheathed");
        kuyoin.Wear("hand_near", "open");
    }
}
