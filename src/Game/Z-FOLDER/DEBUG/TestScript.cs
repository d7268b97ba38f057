using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>Poses the three ghosts at the start of their vanishing, to check how they look side by side.</summary>
public sealed class TestScript : Behaviour
{
    public Handler_NPC shiyun = null!, akane = null!, aoi = null!;

    protected override void Start()
    {
        shiyun.anim.Play("Ghost_Shiyun_Disappear 1");
        akane.anim.Play("Ghost_Akane_Disappear 1");
        aoi.anim.Play("Ghost_Aoi_Disappear 1");
    }
}
