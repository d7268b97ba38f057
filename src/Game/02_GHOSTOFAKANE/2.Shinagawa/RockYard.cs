using System.Numerics;
using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A training yard behind the temple, Kuyoin's or Hana's: the trainer throws three rocks past Vorarur, one after
/// another from the left, and he stops each in the air with the sign. A stopped rock drops and lies where it fell,
/// every time he comes back. A rock he misses flies off over the wall and the next is thrown. With his three done he
/// is sent on to the other yard; with all six done he runs over to the trainer, who sends him on to the horses.
/// </summary>
public abstract class RockYard : Behaviour
{
    public required Handler_NPC hana, kuyoin;
    public required List<ThrownRock> rocks;

    /// <summary>Where each done rock lies on a later visit, at its saved x; it stays where it was laid if none is saved.</summary>
    public required List<Node> restingRocks;

    /// <summary>The hand Vorarur makes the sign with, and the swirl that gathers at it while he holds a rock.</summary>
    public required Node vorarurHandTrans;
    public required ParticleEmitter swirl;

    /// <summary>The trainer's hand as it lets go of a rock; where a rock has flown out of the view; where Vorarur runs
    /// to the trainer after the sixth.</summary>
    public required Node throwPos, outOfSight, vorarurStopPos;

    /// <summary>The next rock in the trainer's hand, and the hand.</summary>
    public required Node rockInHand, throwerHand;

    public required AudioClip thrown, held;

    /// <summary>How this yard differs from its twin: the trainer's three throws, the rocks' checkpoints, the other
    /// yard's last, and the keys the rocks' places are kept by.</summary>
    protected sealed record Side(string[] Throws, CheckPoints[] Done, CheckPoints OtherDone, Checkpoints_Pos[] Kept);

    protected abstract Side Yard { get; }

    /// <summary>Who throws here, and the other trainer, who comes over once the other yard is done.</summary>
    protected abstract Handler_NPC Thrower { get; }

    protected abstract Handler_NPC Other { get; }

    /// <summary>What only this yard has to set, each time it is entered.</summary>
    protected virtual void Dress() { }

    /// <summary>The first time in, turned to the trainer: his worry, the trainer's answer, and the first throw.</summary>
    IEnumerable<Wait> OpeningDialogue()
    {
        foreach (var beat in Welcome()) yield return beat;
        RunSequence(nameof(ThrowRock));
    }

    /// <summary>His worry, and the trainer's answer, which the sequence waits for.</summary>
    protected abstract IEnumerable<Wait> Welcome();

    /// <summary>His three are done and the other yard is not: the trainer sends him there.</summary>
    protected abstract void SendOn();

    /// <summary>All six done: the trainer sends him on to the horses.</summary>
    protected abstract Wait Closing();

    protected override void Start() => Helper();

    public void Helper()
    {
        swirl.Node.SetParent(vorarurHandTrans);
        swirl.Node.LocalPosition = Vector3.Zero;
        Dress();
        rockInHand.SetParent(throwerHand);
        rockInHand.LocalPosition = Vector3.Zero;
        rockInHand.SetActive(!Saved(Yard.Done[^1]));
        Other.Node.SetActive(Saved(Yard.OtherDone));
        var done = Yard.Done;
        Continue(
            Before(done[0], () => Hero.trans.Face(Left), then: OpeningDialogue),
            Before(done[1], () => Resting(1), then: ThrowRock),
            Before(done[2], () => Resting(2), then: ThrowRock),
            Before(Yard.OtherDone, ThreeDone),
            Otherwise(AllSixDone, then: SceneChange));
    }

    /// <summary>The first rocks he stopped lying where they fell.</summary>
    void Resting(int count)
    {
        var kept = GameManager.gameManager?.pos;
        for (var i = 0; i < count; i++)
        {
            var rest = restingRocks[i];
            if (kept is not null && kept.TryGetValue((int)Yard.Kept[i], out var x)) rest.Position = rest.Position with { X = x };
            rest.SetActive(true);
        }
    }

    /// <summary>His three done and the other yard still to do: the trainer has gone, the way is his.</summary>
    void ThreeDone()
    {
        Resting(3);
        Hero.playerClamp = false;
        Thrower.Node.SetActive(false);
    }

    /// <summary>All six done: by the trainer, as he was when the last one dropped.</summary>
    void AllSixDone()
    {
        Resting(3);
        Hero.playerClamp = false;
        HoldPlayer();
        Hero.Pose("Generic_Idle", vorarurStopPos, Left, at: 0.6f, moveCamera: true);
    }

    /// <summary>
    /// The next rock not yet stopped is thrown, and thrown again until he stops it. He stands his ground while one
    /// is in the air before him, and is free to walk between throws.
    /// </summary>
    IEnumerable<Wait> ThrowRock()
    {
        // A player may stand and watch rock after rock go by: the waits are made once, not at every throw.
        ThrownRock rock = null!;
        var passing = Until(() => !rock.Flying || rock.Node.Position.X >= outOfSight.Position.X);
        var gone = Until(() => rock.Node.Position.X >= ThrownRock.FlownPast);
        while (true)
        {
            var n = NextRock();
            if (n < 0) yield break;
            HoldPlayer();
            rockInHand.SetActive(true);
            Thrower.Play(Yard.Throws[n], crossfade: true);
            yield return half;
            rockInHand.SetActive(false);
            rock = rocks[n];
            rock.Throw(new Vector2(throwPos.Position.X, throwPos.Position.Y));
            Sound(thrown);
            yield return passing;
            // stopped: the hit throws the next one once he is ready
            if (!rock.Flying) yield break;
            FreePlayer();
            yield return gone;
            rock.Lose();
        }
    }

    /// <summary>The first of this yard's rocks not yet stopped, or -1 when all are.</summary>
    int NextRock()
    {
        for (var i = 0; i < Yard.Done.Length; i++)
            if (!Saved(Yard.Done[i])) return i;
        return -1;
    }

    /// <summary>He has tapped a flying rock: bound to each rock's hotspot, which has saved the rock done.</summary>
    public void UsePsychokinesis(int id)
    {
        HoldPlayer();
        Hero.ResetPlayer();
        swirl.Node.SetActive(true);
        swirl.Play();
        Show("TMP_Training1RockPsychokinesis");
        Hero.Play("Vorarur_TMP_Psychokinesis");
        Shake(0.03f);
        var rock = rocks[id];
        Hero.trans.Face(rock.X <= Hero.trans.Position.X);
        rock.Stop();
        Sound(held);
        // kept at once, so a game left before the rock has landed still finds it
        GameManager.gameManager?.SavePos(Yard.Kept[id], rock.X);
        RunSequence(nameof(SaveRockPos), id);
        RunSequence(nameof(DoUsePsychokinesis), id);
    }

    /// <summary>Once it has dropped and rolled still, where it lies replaces where it was stopped.</summary>
    IEnumerable<Wait> SaveRockPos(int id)
    {
        yield return Halves(8);
        var x = rocks[id].X;
        GameManager.gameManager?.Change(d => d.pos[(int)Yard.Kept[id]] = x);
    }

    IEnumerable<Wait> DoUsePsychokinesis(int id)
    {
        var rock = rocks[id];
        if (id < rocks.Count - 1)
        {
            yield return Halves(2);
            FreePlayer();
            swirl.Stop();
            yield return Halves(2);
            RunSequence(nameof(ThrowRock));
            yield return Halves(2);
            rock.glowParticles.Stop();
            yield break;
        }
        yield return DialogueClosed;
        swirl.Stop();
        if (!Saved(Yard.OtherDone))
        {
            FreePlayer();
            SendOn();
        }
        else
        {
            Hero.playerClamp = false;
            Hero.GoTo(vorarurStopPos, "Generic_Run", 10, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
            RunSequence(nameof(SceneChange));
        }
        yield return Halves(4);
        rock.glowParticles.Stop();
    }

    /// <summary>The trainer sends him on to the horses; Gensan comes for the rocks. The scene changes as the words end,
    /// wherever he has got to.</summary>
    IEnumerable<Wait> SceneChange()
    {
        yield return Closing();
        ChangeScene("CUT_TMP_GensanCarriesRocks");
    }
}
