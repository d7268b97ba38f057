using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Vorarur's room while he is at the office: Koma drops a photograph by the bedding, and Kiyoshi, looking down,
/// finds the blood Vorarur coughed in the night.
/// </summary>
public sealed class CUT_INR_KiyoshiFindsBlood : Behaviour
{
    public required Handler_NPC kiyoshi, koma, nemu;
    public required Handler_Rigidbody rbS;
    public required List<AudioClip> clips;

    protected override void Start()
    {
        nemu.Play("Cat_Idle", from: 0.3f);
        koma.Play("Cat_DropPhoto");
        kiyoshi.Play("Generic_IdleLookDownListen");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(7);
        rbS.DoIt();
        yield return half;
        Sound(clips[0]);
        yield return half;
        Sound(clips[1]);
        yield return Halves(2);
        Save(CH02_KiyoshiBloodCutscene);
        ChangeScene("CUT_OFFS_TheDay");
    }
}
