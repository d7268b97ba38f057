using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Deep in the forest, where Kuyoin calls Hana over: the ghosts are near.</summary>
public sealed class FST3_GhostWolves1 : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    public void KuyoinCallsHana() => Show("FST_ComeOverHana");

    public void DirectoryLeft()
    {
        Save(CheckPoints.PRO_GhostsFound);
        ChangeScene("00_FST4_GhostWolves");
    }

    public void DirectoryRight() => ChangeScene("00_FST2_GhostWolves1");
}
