using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The temple gate at night. Its door opens only once the second night has begun, with a ring on it until he has
/// gone in once; either side leads back down to the street.
/// </summary>
public sealed class TMP1_GhostOfAkane2 : Behaviour
{
    public required Node dirC, enterRing;

    protected override void Start() => Helper();

    public void Helper()
    {
        if (!Saved(CH02_SecondNight)) return;
        dirC.SetActive(true);
        enterRing.SetActive(!Saved(CH02_EnterTemple));
    }

    /// <summary>The gate, its checkpoint saved as he goes in.</summary>
    public void DirectoryCenter()
    {
        enterRing.SetActive(false);
        LeadOn();
    }
}
