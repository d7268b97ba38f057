using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The other end of the line: Shizuyo at the paper's Yokohama office tells Vorarur of the old hospital's locked ward,
/// Kiyoshi beside her, whom she neither sees nor hears. The story goes back to Shinagawa for the end of the call.
/// </summary>
public sealed class CUT_OFFY_YokohamaIncidentCall : Behaviour
{
    public required Handler_NPC shizuyo, kiyoshi;
    public required DeskTelephone telephone;

    protected override void Start()
    {
        telephone.Lift();
        kiyoshi.Play("Generic_Idle", from: 0.3f);
        shizuyo.Play("Shizuyo_OFFY_OnPhoneRightHand");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("OFFY_YokohamaIncidentPhone");
        Save(CH02_ShizuyoOnPhoneCutscene);
        ChangeScene("CUT_OFFS_YokohamaIncident");
    }
}
