using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Inside Vorarur's hut: the drawer that sticks, the last of his money and the mirror. Once he has the money he
/// will not leave without the mirror.
/// </summary>
public sealed class HUT_GuardianAngel : Behaviour
{
    public required Handler_Rigidbody rbS;
    public required Node closedDrawer, pickupMoney, dirL, blankD;
    public required AudioClip drawerSlides, paperRustles;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH01_OpenDrawer),
        Before(CH01_PickupMoney, () => { DrawerOpen(); pickupMoney.SetActive(true); }),
        Before(CH01_PickupMirror, () => { DrawerOpen(); KeepInside(); }),
        Otherwise(DrawerOpen));

    void DrawerOpen() => closedDrawer.SetActive(false);

    /// <summary>The drawer's hotspot, its checkpoint saved: it comes open and what was in it tumbles out.</summary>
    public void OpenDrawer()
    {
        Sound(drawerSlides);
        Sound(paperRustles);
        rbS.DoIt();
        closedDrawer.SetActive(false);
        pickupMoney.SetActive(true);
    }

    public void PickupMoney()
    {
        if (!Saved(CH01_PickupMirror)) KeepInside();
    }

    public void PickupMirror()
    {
        blankD.SetActive(false);
        dirL.SetActive(true);
    }

    // The door stays shut until the mirror is taken too, and tapping it says why.
    void KeepInside()
    {
        dirL.SetActive(false);
        blankD.SetActive(true);
    }

    public void DirectoryLeft()
    {
        if (Saved(CH01_PickupMoney) && Saved(CH01_PickupMirror)) RunSequence(nameof(WaitForDialogue));
        else LeadOn();
    }

    // He stops inside the door while he thinks of the butcher, and goes out once the thought has passed.
    IEnumerable<Wait> WaitForDialogue()
    {
        Show("_BLK_MeatShopClosing");
        yield return NextFrame;
        // He may have reached the door already: he comes back to just inside it, in the picture, to think.
        Hero.ChangeTarget(insideDoorX, 0);
        yield return DialogueClosed;
        LeadOn();
        Hero.RunOff(Player.genericWalk, Hero.walkSpeed, Left);
    }

    const float insideDoorX = -7.4f;
}
