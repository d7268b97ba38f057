using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A cutscene in which a party rides across a place and the chain goes on, said wholly by its scene file. As the
/// scene opens each rider is seated in the saddle of his horse and moves with it from then on; then the
/// <see cref="party"/> sets off the way each faces, one after another a little out of step, and runs off the
/// level's edge, or, where the scene has a <see cref="stopPos"/>, pulls up with the one in front there. Once the last of them listed
/// reaches the mark <see cref="sceneChangePos"/> the scene <see cref="nextScene"/> is loaded, whether or not the
/// others have stopped. The riders wear their seat as their cast state (<c>state: Hana_OnHorse</c>); a dog that
/// rides lies on a horse as the cast puts it (<c>under: horse1/rig/body/saddle</c>), and one that runs behind is one
/// of the party in a gait of its own.
/// <code>
/// public sealed class CUT_HanaAndKuyoinLeave2 : Ride;
/// </code>
/// <code>
/// fields:
///   party: [{ who: horse1, rider: hana, speed: 40 }, { who: horse2, rider: kuyoin, speed: 41, from: 0.5 }]
///   nextScene: CUT_Hana&amp;KuyoinLeave3
/// </code>
/// The horses' one gait is <c>Horse_Run</c>; sent off at an easy pace it falls to a walk of its own
/// (<c>slower</c> in the horse's clips), so a weary ride home says only its speed.
/// </summary>
public abstract class Ride : Behaviour
{
    /// <summary>One of the party: a horse with its rider, or one who runs beside them on his own feet.</summary>
    public sealed class Mount
    {
        public Handler_NPC who = null!;

        /// <summary>Seated in the saddle as the scene opens; none for a dog running behind.</summary>
        public Handler_NPC? rider;

        public float speed = 27;

        /// <summary>The normalized time into the gait it sets off at, so that two horses do not stride as one.</summary>
        public float from;

        /// <summary>The state it crosses in, and the one it stands in where it pulls up.</summary>
        public string gait = "Horse_Run", halt = "Horse_Idle";
    }

    /// <summary>The rider over the barrel, the saddle, the neck and head, and under the horse's near legs.</summary>
    const int seatOrder = 13;

    public required List<Mount> party;
    public required Node sceneChangePos;
    public required string nextScene;

    /// <summary>Where the one in front pulls up; the others stop as far behind it as they rode, so that horses and
    /// dogs never stand one inside another. When none, they run off the edge.</summary>
    public Node? stopPos;

    /// <summary>A text shown as they set off, not waited for: a shout to the road ahead.</summary>
    public string say = "";

    /// <summary>The hooves as they set off; none for a quiet ride.</summary>
    public AudioClip? hooves;

    /// <summary>The checkpoint saved as the next scene is asked for; none by default.</summary>
    public CheckPoints save;

    protected override void Start()
    {
        foreach (var mount in party)
            if (mount.rider is { } rider) Seat(rider, mount.who);
        RunSequence(nameof(Go));
    }

    /// <summary>The rider's hips on the horse's saddle bone, facing as it does; moving the horse moves him. A horse
    /// the player rides by touch seats its rider the same way.</summary>
    public static void Seat(IActor rider, IActor horse) => rider.MountOn(horse, "saddle", seatOrder);

    IEnumerable<Wait> Go()
    {
        var left = party[^1].who.trans.FacesLeft();
        var lead = left ? party.Min(m => m.who.trans.Position.X) : party.Max(m => m.who.trans.Position.X);
        foreach (var mount in party) SetOff(mount, lead);
        if (hooves is not null) Sound(hooves);
        if (say.Length > 0) Show(say);
        yield return Relay.Passed(party[^1].who.trans, sceneChangePos, left);
        foreach (var wait in Afterwards()) yield return wait;
        if (save != CheckPoints.SelectCheckpoint) Save(save);
        ChangeScene(nextScene);
    }

    void SetOff(Mount mount, float lead)
    {
        var left = mount.who.trans.FacesLeft();
        if (stopPos is null)
        {
            mount.who.RunOff(mount.gait, mount.speed, left, from: mount.from);
            return;
        }
        var place = new Node($"{mount.who.Node.Name}Stop") { LocalPosition = new(stopPos.Position.X + mount.who.trans.Position.X - lead, 0, 0) };
        mount.who.GoTo(place, mount.gait, mount.speed, left, then: mount.halt, thenFacing: left, from: mount.from);
    }

    /// <summary>What the scene does once the ride has passed its mark, before the chain goes on.</summary>
    protected virtual IEnumerable<Wait> Afterwards() => [];
}
