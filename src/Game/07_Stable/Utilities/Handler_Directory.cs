using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A scene's exit arrows. A tap on one raises an exit event that the scene's controller has subscribed its exit
/// methods to; the arrows know nothing of where they lead. After a left or right tap the player walks on off that
/// edge while the next scene fades in. The arrows fade out while the player is held and back in once free.
/// </summary>
public sealed class Handler_Directory : Behaviour
{
    public delegate void ClickAction();

    static DirectoryEvents Events => World.Current.System<DirectoryEvents>();

    public static event ClickAction? OnDirectoryLeft
    {
        add => Events.left += value;
        remove => Events.left -= value;
    }

    public static event ClickAction? OnDirectoryCenter
    {
        add => Events.center += value;
        remove => Events.center -= value;
    }

    public static event ClickAction? OnDirectoryRight
    {
        add => Events.right += value;
        remove => Events.right -= value;
    }

    public float targetX;
    public Node? leftArrow, rightArrow;
    public List<SpriteRenderer> rends = [];
    public List<Collider> cols = [];

    const float fadeLength = 0.5f;

    protected override void Start() => RunSequence(Arrows());

    /// <summary>Bound to the left arrow (true) or the right arrow (false).</summary>
    public void KeepWalking(bool left)
    {
        if (!PlayerFree.Now) return;
        GetColliders();
        (left ? Events.left : Events.right)?.Invoke();
        var lm = LevelManager.levelManager;
        targetX = left ? lm?.leftEdge ?? -50f : lm?.rightEdge ?? 50f;
        RunSequence(DisablePlayer(true));
    }

    /// <summary>Bound to a centre arrow: a door or a path in the middle of the scene.</summary>
    public void DirectoryCenter()
    {
        if (!PlayerFree.Now) return;
        GetColliders();
        Events.center?.Invoke();
        RunSequence(DisablePlayer(false));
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
        while (true)
        {
            yield return Wait.While(() => PlayerFree.Now);
            var t = 0f;
            while (!PlayerFree.Now && t < fadeLength)
            {
                t += Time.DeltaTime;
                FadeStep(t, 0);
                yield return Wait.NextFrame;
            }
            yield return Wait.While(() => !PlayerFree.Now);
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
