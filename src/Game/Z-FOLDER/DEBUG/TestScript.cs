using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>Poses the three ghosts at the start of their vanishing, to check how they look side by side.</summary>
public sealed class TestScript : Behaviour
{
    public Handler_NPC shiyun = null!, akane = null!, aoi = null!;

    protected override void Start()
    {
        Pose(shiyun, "Ghost_Shiyun_Disappear 1");
        Pose(akane, "Ghost_Akane_Disappear 1");
        Pose(aoi, "Ghost_Aoi_Disappear 1");
    }

    // A ghost not yet dressed stands on her mark without a body; the others are posed all the same.
    static void Pose(Handler_NPC ghost, string state) => ghost.anim?.Play(state);
}
