using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>Sparrows that take off when a script startles them, and are gone five seconds later.</summary>
public sealed class Handler_BirdsFlyAway : Behaviour
{
    public const string flyState = "BirdSparrow_Fly";

    public List<Node> birdTrans = [];
    public List<Animator> birdAnim = [];
    public List<float> speedX = [];
    public List<float> speedY = [];
    public bool fly;

    /// <summary>The whirr of the whole flock lifting off at once.</summary>
    public AudioClip? flutter;

    readonly Wait five = Wait.Seconds(5);

    public void FlyAway()
    {
        foreach (var bird in birdTrans) bird.SetActive(true);
        foreach (var a in birdAnim) a.Play(flyState);
        fly = true;
        if (flutter is not null) AudioManager.audioManager?.PlaySFX(flutter);
        RunSequence(nameof(Gone));
    }

    IEnumerable<Wait> Gone()
    {
        yield return five;
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!fly) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < birdTrans.Count; i++)
            birdTrans[i].TranslateSelf(new Vector2(At(speedX, i), At(speedY, i)) * dt);
    }

    static float At(List<float> speeds, int i) => i < speeds.Count ? speeds[i] : 0;
}
