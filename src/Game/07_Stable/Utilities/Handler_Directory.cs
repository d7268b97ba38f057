using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A scene's exit arrows (each an <see cref="Exit"/>). The arrow taken sends the follower off if it says so, saves
/// its checkpoint, and leads on to its scene or hands the player to the scene's script, and after a left or right arrow the player walks on off that
/// edge while the next scene fades in. The arrows fade out while the player is held and back in once free.
/// </summary>
public sealed class Handler_Directory : Behaviour
{
    public float targetX;
    public List<SpriteRenderer> rends = [];
    public List<Collider> cols = [];

    const float fadeLength = 0.5f;

    /// <summary>The arrow the player has taken, once he has: where a script it calls leads him on to.</summary>
    public Exit? Taken { get; private set; }

    protected override void Awake() => Register<Handler_Directory>();

    protected override void Start() => RunSequence(Arrows());

    /// <summary>An arrow of these exits is taken.</summary>
    public void Leave(Exit exit)
    {
        if (!PlayerFree.Now) return;
        GetColliders();
        var left = exit.side == ExitSide.Left;
        if (exit.follower) Handler_MaxFollows.maxFollows?.Leave(left);
        Taken = exit;
        if (exit.save is { } checkpoint) Verbs.Save(checkpoint);
        if (exit.call.IsBound) exit.call.Invoke();
        else Verbs.ChangeScene(exit.to);
        if (exit.side == ExitSide.Center)
        {
            RunSequence(DisablePlayer(false));
            return;
        }
        var lm = LevelManager.levelManager;
        targetX = left ? lm?.leftEdge ?? -50f : lm?.rightEdge ?? 50f;
        RunSequence(DisablePlayer(true));
    }

    /// <summary>At the end of the frame, so that the player's own walk toward the arrow has begun and can be sent on.</summary>
    public IEnumerable<Wait> DisablePlayer(bool notCenter)
    {
        yield return Wait.EndOfFrame;
        if (notCenter && Player.player is { } player) player.ChangeTarget(targetX, player.trans.Position.Y);
        if (LevelManager.levelManager is { } lm) lm.disablePlayer = true;
    }

    /// <summary>Switches off every live arrow of this object: one exit per scene visit.</summary>
    public void GetColliders()
    {
        cols.Clear();
        foreach (var c in Node.GetAllInChildren<Collider>())
            if (c.Enabled) cols.Add(c);
        foreach (var c in cols) c.Enabled = false;
    }

    IEnumerable<Wait> Arrows()
    {
        rends = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        // Made once: a scene may hold and free the player again and again between its texts.
        var whileFree = Wait.While(() => PlayerFree.Now);
        var whileHeld = Wait.While(() => !PlayerFree.Now);
        while (true)
        {
            yield return whileFree;
            var t = 0f;
            while (!PlayerFree.Now && t < fadeLength)
            {
                t += Time.DeltaTime;
                FadeStep(t, 0);
                yield return Wait.NextFrame;
            }
            yield return whileHeld;
            t = 0f;
            while (PlayerFree.Now && t < fadeLength)
            {
                t += Time.DeltaTime;
                FadeStep(t, 1);
                yield return Wait.NextFrame;
            }
        }
    }

    // Each step covers a growing share of what is left, so the fade lands exactly on its end after half a second.
    // A paused frame takes no step: the arrows hold where they are until the game runs again.
    void FadeStep(float t, float to)
    {
        if (Time.DeltaTime == 0) return;
        var k = Math.Clamp(t / fadeLength, 0f, 1f);
        foreach (var r in rends) r.Alpha += k * (to - r.Alpha);
    }
}
