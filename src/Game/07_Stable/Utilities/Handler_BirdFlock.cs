using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>A flock crossing the sky for the life of the scene, each bird at its own speed along its own heading.</summary>
public sealed class Handler_BirdFlock : Behaviour
{
    public const string flyState = "BirdFlock_Fly";

    public List<Node> birdTrans = [];
    public List<float> speedX = [];
    public List<BirdAnim> birdAnim = [];

    protected override void Start()
    {
        foreach (var bird in birdAnim)
            bird.anim?.Play(flyState, bird.animTime);
    }

    protected override void Update()
    {
        for (var i = 0; i < birdTrans.Count && i < speedX.Count; i++)
            birdTrans[i].TranslateSelf(new Vector2(speedX[i] * Time.DeltaTime, 0));
    }
}
