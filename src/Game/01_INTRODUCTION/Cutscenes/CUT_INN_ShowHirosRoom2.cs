using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Down the corridor toward the stair, the dogs racing ahead.</summary>
public sealed class CUT_INN_ShowHirosRoom2 : Behaviour
{
    public required Handler_NPC vorarur, leo, hana, momo;
    public required Node sceneChangePos;

    const float Stroll = 3.6f;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        leo.RunOff("Dog_Run", 15, Left, crossfade: true);
        momo.RunOff("Dog_Run", 16, Left, crossfade: true);
        // At an easy walk, so that they are still in the clear middle of the corridor, between its posts, while
        // they talk.
        hana.RunOff("Generic_Walk", Stroll, Left, crossfade: true);
        vorarur.RunOff("Generic_Walk", Stroll, Left, crossfade: true, from: 0.3f);
        Show("INN_Reunion_MomUpstairs");

        yield return DialogueClosed;
        yield return Relay.Passed(hana.trans, sceneChangePos, Left);
        ChangeScene("CUT_INN_ShowHirosRoom3");
    }
}
