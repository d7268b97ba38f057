using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// A passer-by who crosses the scene now and then: it walks from one marker to the other, vanishes, waits a
/// while and comes back the other way from where it vanished. Without <see cref="repeat"/> it crosses once.
/// </summary>
public sealed class Handler_Movement : Behaviour
{
    /// <summary>The walker: a separate object, on while it walks and off while it waits.</summary>
    public Node trans = null!;

    public Node? posLeft, posRight;
    public Vector2 targetPosLeft, targetPosRight;
    public Animator? anim;

    /// <summary>The walking state; none plays nothing.</summary>
    public string animClip = "";

    public float speed;
    public float animTime;
    public float waitTime1, waitTime2;
    public bool startLeft;
    public bool repeat;
    public bool move;

    protected override void Start()
    {
        if (posLeft is not null) targetPosLeft = new Vector2(posLeft.Position.X, posLeft.Position.Y);
        if (posRight is not null) targetPosRight = new Vector2(posRight.Position.X, posRight.Position.Y);
        RunSequence(nameof(Move));
    }

    protected override void Update()
    {
        if (!move) return;
        var goal = startLeft ? targetPosRight : targetPosLeft;
        trans.Position = Motion.Towards(trans.Position with { Z = 0 }, new Vector3(goal, 0), speed * Time.DeltaTime);
    }

    IEnumerable<Wait> Move() => Cross(nameof(MoveBack), first: true);

    IEnumerable<Wait> MoveBack() => Cross(nameof(Move), first: false);

    IEnumerable<Wait> Cross(string next, bool first)
    {
        trans.SetActive(true);
        if (anim is not null && animClip.Length > 0)
        {
            anim.Play(animClip, animTime);
            anim.Pace(speed);
        }
        trans.Face(!startLeft);
        move = true;
        if (startLeft) yield return Wait.While(() => trans.Position.X < targetPosRight.X);
        else yield return Wait.While(() => trans.Position.X > targetPosLeft.X);
        if (first && !repeat)
        {
            Node.SetActive(false);
            yield break;
        }
        move = false;
        startLeft = !startLeft;
        trans.SetActive(false);
        var pause = World.Random.Range(waitTime1, waitTime2);
        while (pause > 0)
        {
            yield return Wait.NextFrame;
            pause -= Time.DeltaTime;
        }
        RunSequence(next);
    }
}
