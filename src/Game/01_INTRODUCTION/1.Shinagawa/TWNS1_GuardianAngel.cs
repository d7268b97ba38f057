using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The far end of the town by the bay. The first time Vorarur walks in, the cable cars come down the line and two
/// women walk on up the street; after that the street is quiet.
/// </summary>
public sealed class TWNS1_GuardianAngel : Behaviour
{
    public required Handler_NPC kaede, ayame;
    public required Node cableCars, cableCarTrans, auioPos;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH01_WentToTown1, () =>
        {
            cableCars.SetActive(true);
            StartLoop("ambience/cable-car");
            kaede.Node.SetActive(true);
            ayame.Node.SetActive(true);
            kaede.RunOff("Generic_Walk", 1.5f, Right);
            ayame.RunOff("Generic_Walk", 1.5f, Right, from: 0.3f);
            Save(CH01_WentToTown1);
        }, then: CableCars));

    // The car's rumble follows it down the line and dies away once it has passed the mark.
    IEnumerable<Wait> CableCars()
    {
        yield return Until(() => cableCarTrans.Position.X <= auioPos.Position.X);
        StopLoop("ambience/cable-car");
    }
}
