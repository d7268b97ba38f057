using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Kuyoin readies the horses for Kamakura, with Sakura underfoot.</summary>
public sealed class CUT_TMP_KuyoinPrepares : Behaviour
{
    public required Handler_NPC kuyoin, sakura, horse2, horse3;

    /// <summary>The chestnut, restless under Kuyoin's hand: his first words are to quiet it.</summary>
    public required AudioClip neigh;

    protected override void Start()
    {
        kuyoin.Play("Kuyoin_TMP_TouchHorseIdle");
        sakura.Play("Dog_Idle", from: 0.3f);
        horse2.Play("Horse_Idle", from: 0.3f);
        horse3.Play("Horse_Rest", from: 0.6f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Sound(neigh);
        yield return Say("TMP_KuyoinPrepares_Horses");
        Save(CH02_KuyoinPreparesCutscene);
        ChangeScene("21_OFF(I)_GhostOfAkane");
    }
}
