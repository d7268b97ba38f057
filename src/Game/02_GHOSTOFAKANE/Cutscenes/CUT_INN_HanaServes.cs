using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana serves Kae and Aya their tea and leaves them to their talk of Vorarur; the telephone is ringing.</summary>
public sealed class CUT_INN_HanaServes : Behaviour
{
    public required Handler_NPC hana, kae, aya;
    public required Node tray, sceneChangePos;

    /// <summary>Kae over her cup as the scene opens.</summary>
    public required AudioClip sipped;

    protected override void Start()
    {
        tray.SetActive(true);
        hana.Play("Hana_INN_TalkToAyame");
        kae.Play("Kae&Aya_INN_Sit1");
        aya.Play("Kae&Aya_INN_Sit2Talk");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Sound(sipped);
        yield return Say("INN_EnjoyTea1");
        aya.Play("Kae&Aya_INN_Sit2TalkToSit", crossfade: true);
        hana.RunOff("Hana_WalkWithPlate", 6, Right, crossfade: true);
        yield return Relay.Passed(hana.trans, sceneChangePos, Right);
        ChangeScene("CUT_INN_HanaOnPhone");
    }
}
