using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The wolves trot in through the lord's open gate.</summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriHisameAtGate : Behaviour
{
    public required Handler_NPC asagiri, hisame;
    public required Node sceneChangePos;

    protected override void Start()
    {
        asagiri.RunOff("Wolf_Run", 7, Right);
        hisame.RunOff("Wolf_Run", 7, Right, from: 0.6f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("EDOWOLF_WhatEra2");
        yield return Relay.Passed(hisame.trans, sceneChangePos, Right);

        yield return DialogueClosed;

        ChangeScene("CUT_EDOWOLVES_RunningAsagiriHisameInRoom1");
    }
}
