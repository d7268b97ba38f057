using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The end of the run: the wolves reach the shut doors of their master's room, and lie down there for good. The
/// messages they carried drop from their necks, a soul-light rises over them, the vision pales, and the story goes
/// back to the forest where Hana stands.
/// </summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriHisameInRoom2 : Behaviour
{
    public required Handler_NPC asagiri, hisame;
    public required Node asagiriStopPos, hisameStopPos;
    public required Handler_Rigidbody rbS1, rbS2;

    protected override void Start()
    {
        asagiri.GoTo(asagiriStopPos, "Wolf_Run", 12, Right, then: "Dog_Bark", thenFacing: Right);
        hisame.GoTo(hisameStopPos, "Wolf_Run", 12, Right, then: "Dog_Collapse2", thenFacing: Right, from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Arrived(asagiri);
        yield return Halves(1);

        rbS2.DoIt();
        yield return Halves(2);

        FadeIn("wisp", 3);
        asagiri.Play("Dog_Collapse1", crossfade: true);
        yield return Halves(2);

        rbS1.DoIt();
        yield return Halves(4);

        FadeIn("veil", 3);
        yield return Halves(2);

        yield return Say("EDOWOLF_WhatEra3");

        Save(CheckPoints.PRO_EdoWolvesCutscene);
        ChangeScene("00_FST1_GhostWolves2");
    }
}
