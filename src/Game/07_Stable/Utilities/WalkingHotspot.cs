using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A hotspot the player walks to before acting on it: the nearer side of the object, a unit off it (a tie goes
/// right), or the marker itself. Another tap on the way sends the player elsewhere and leaves the hotspot as it
/// was; at arrival the player is held, turned toward the object and plays its action.
/// </summary>
public abstract class WalkingHotspot : Behaviour, IHotspot
{
    public Collider? col;

    /// <summary>Where the player stands to act: a mark, or the hotspot itself when none is named.</summary>
    public Node targetPos = null!;
    public float target1, target2;
    public float leftTarget, rightTarget;
    public bool left;

    /// <summary>The player's action state; half its clip is the beat of the action.</summary>
    public string anim = "";

    public bool onePosition;
    public bool faceLeft;

    /// <summary>Leave the player held after the action, for the script the callback starts.</summary>
    public bool cutScene;

    public bool allowVertical;
    public bool oldCheck, newCheck;
    public float distance, ydistance;
    public Callback callback = new();
    public CheckPoints checkpointToSave;

    /// <summary>The hint ring shown on the hotspot.</summary>
    public Node? hint;

    protected override void Start()
    {
        hint ??= Hotspots.Ring(Node);
        targetPos ??= Node;
        if (!onePosition)
        {
            leftTarget = targetPos.Position.X - 1;
            rightTarget = targetPos.Position.X + 1;
        }
        if (Player.player is { allowVertical: true }) allowVertical = true;
    }

    /// <summary>Whether a tap counts, beside the player being free.</summary>
    protected abstract bool Accepts();

    /// <summary>Bound to the hotspot's tap.</summary>
    public void Handle()
    {
        if (!PlayerFree.Now || !Accepts()) return;
        // A second tap (the way to run there) replaces the first tap's walk, so the action happens once.
        StopSequence(nameof(DoHandle));
        RunSequence(nameof(DoHandle));
    }

    IEnumerable<Wait> DoHandle()
    {
        // The player has answered the same tap by now; its walk is the one to take over.
        yield return Wait.EndOfFrame;
        if (Player.player is not { } player) yield break;
        oldCheck = newCheck = player.playerRedirected;
        var px = player.trans.Position.X;
        float x;
        if (onePosition) x = targetPos.Position.X;
        else
        {
            target1 = MathF.Abs(leftTarget - px);
            target2 = MathF.Abs(rightTarget - px);
            left = target1 < target2;
            x = left ? leftTarget : rightTarget;
        }
        player.ChangeTarget(x, allowVertical ? targetPos.Position.Y : player.trans.Position.Y);
        Measure(player, x);
        while (distance > 0 || (allowVertical && ydistance > 0))
        {
            Measure(player, x);
            newCheck = player.playerRedirected;
            if (newCheck != oldCheck)
            {
                // The player took another tap and walks elsewhere.
                StopSequence(nameof(DoHandle));
                yield break;
            }
            yield return Wait.NextFrame;
        }

        hint?.SetActive(false);
        col = Hotspots.LiveCollider(Node);
        if (col is not null) col.Enabled = false;
        if (LevelManager.levelManager is { } lm) lm.disablePlayer = true;
        player.ResetPlayer();
        player.trans.Face(onePosition ? faceLeft : !left);
        player.JustAnim(anim, true, 0);
        var half = Wait.Seconds(player.anim.ClipLength(anim) / 2);
        foreach (var wait in Act(half)) yield return wait;
    }

    void Measure(Player player, float x)
    {
        var p = player.trans.Position;
        distance = MathF.Abs(x - p.X);
        ydistance = MathF.Abs(targetPos.Position.Y - p.Y);
    }

    /// <summary>The action, once the player stands there playing it.</summary>
    protected abstract IEnumerable<Wait> Act(Wait half);

    /// <summary>The action could not be saved: the hotspot is as it was before the tap, and the player free.</summary>
    protected void Refused()
    {
        hint?.SetActive(true);
        if (col is not null) col.Enabled = true;
        Player.player?.ResetPlayer();
        if (LevelManager.levelManager is { } lm) lm.disablePlayer = false;
    }

    /// <summary>Hands the player back, unless a cutscene takes over.</summary>
    protected void Release()
    {
        if (cutScene) return;
        Player.player?.ResetPlayer();
        if (LevelManager.levelManager is { } lm) lm.disablePlayer = false;
    }
}
