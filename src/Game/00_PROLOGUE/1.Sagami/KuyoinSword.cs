namespace Velmo.Game;

/// <summary>
/// Kuyoin's sword in his hand or not: the scenes dress him with it drawn, its scabbard empty at his hip, and the
/// story takes it from him when the wolves tear it away and gives it back once it is mended.
/// </summary>
public static class KuyoinSword
{
    public static void SwordInHand(this Player kuyoin) => kuyoin.Wear("hand_near", "holding");

    public static void HandEmpty(this Player kuyoin) => kuyoin.Wear("hand_near", "open");
}
