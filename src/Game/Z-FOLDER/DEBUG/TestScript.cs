using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Sets the three ghosts free side by side, to see how each goes into her light beside the others.</summary>
public sealed class TestScript : Behaviour
{
    public required Handler_NPC shiyun, akane, aoi;

    protected override void Start() => SetFree();

    /// <summary>The test scene's button: all three from the start again.</summary>
    public void SetFree()
    {
        shiyun.anim.Play("Ghost_Shiyun_Disappear 1");
        akane.anim.Play("Ghost_Akane_Disappear 1");
        aoi.anim.Play("Ghost_Aoi_Disappear 1");
    }
}
