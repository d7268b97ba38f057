using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The Seiraikan's lobby on the morning of the errand. The first time Vorarur looks in, the inn's two men are about
/// their work and go off to it, one each way; after that the lobby is quiet.
/// </summary>
public sealed class INN1_GhostOfAkane : Behaviour
{
    public required Handler_NPC worker1, worker2;

    protected override void Start()
    {
        if (Saved(CH02_CameToSeiraikanBeforeGoingToIchiros)) return;
        worker1.Node.SetActive(true);
        worker2.Node.SetActive(true);
        worker1.RunOff("Generic_Walk", 3.5f, Left);
        worker2.RunOff("Generic_Walk", 2, Right);
        Save(CH02_CameToSeiraikanBeforeGoingToIchiros);
    }
}
