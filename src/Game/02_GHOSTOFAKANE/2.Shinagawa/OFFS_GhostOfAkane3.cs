using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The office at five on the second day: Yuki and Keiji send Vorarur off to the temple's seminar, and the night
/// begins as he goes out of the door (its checkpoint is the right arrow's).
/// </summary>
public sealed class OFFS_GhostOfAkane3 : Behaviour
{
    public required Handler_NPC keiji, yuki;
    public required Node dirR, yukiPos, keijiPos, leftBound;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH02_SecondNight, () =>
        {
            HoldPlayer();
            keiji.Play("Keiji_OFFS_Sit&Talk");
        }, then: StartSequence),
        // Back in from the street once the night has begun: the two of them over the afternoon's papers.
        Otherwise(() =>
        {
            dirR.SetActive(true);
            Hero.minX = leftBound.Position.X;
            yuki.Pose("Yuki_OFFS_SkirtSitOnSofa", yukiPos, Right);
            keiji.Pose("Keiji_OFFS_SitOnSofaLookUp", keijiPos, Right);
        }, then: BlankDialogue));

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("OFFS_TheDay_EnjoySeminar");
        dirR.SetActive(true);
        FreePlayer();
    }

    IEnumerable<Wait> BlankDialogue()
    {
        yield return Say("_BLK_GoinToTemple1");
        Show("_BLK_GoinToTemple2");
    }
}
