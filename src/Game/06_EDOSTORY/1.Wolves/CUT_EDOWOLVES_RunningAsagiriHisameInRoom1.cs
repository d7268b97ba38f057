using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Through the hall of painted doors, without slowing.</summary>
public sealed class CUT_EDOWOLVES_RunningAsagiriHisameInRoom1 : Behaviour
{
    public required Handler_NPC asagiri, hisame;
    public required Node sceneChangePos, between;

    protected override void Start()
    {
        asagiri.RunOff("Wolf_Run", 14, Right);
        hisame.RunOff("Wolf_Run", 14, Right, from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    /// <summary>The view follows the point halfway between the two.</summary>
    protected override void Update() =>
        between.Position = between.Position with { X = (asagiri.trans.Position.X + hisame.trans.Position.X) / 2 };

    IEnumerable<Wait> StartSequence() =>
        Relay.CrossTo(hisame.trans, sceneChangePos, Right, "CUT_EDOWOLVES_RunningAsagiriHisameInRoom2");
}
