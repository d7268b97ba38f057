using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The two wolves run side by side while Hana wonders what forest this is.</summary>
public sealed class CUT_EDOWOLVES_AsagiriHisameRunningTogether : Behaviour
{
    public required Handler_NPC asagiri, hisame;
    public required Node sceneChangePos;

    protected override void Start()
    {
        // Both set off in the same frame, out of step with each other.
        asagiri.RunOff("Wolf_Run", 17, Right);
        hisame.RunOff("Wolf_Run", 17, Right, from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("EDOWOLF_WhatEra1");
        yield return Relay.Passed(hisame.trans, sceneChangePos, Right);

        yield return DialogueClosed;

        ChangeScene("CUT_EDOWOLVES_RunningAsagiriHisameAtGate");
    }
}
