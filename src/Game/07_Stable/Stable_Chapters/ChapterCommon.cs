using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The flourish a chapter starts with: the screen swells and a shock wave runs out from the middle.</summary>
public sealed class ChapterCommon : Behaviour
{
    public static ChapterCommon? chapterCommon => World.HasCurrent ? World.Current.Registry.Get<ChapterCommon>() : null;

    public Animated? camAnim;
    public Node? shockwaveP;

    protected override void Awake() => Register<ChapterCommon>();

    public void StartChapter()
    {
        camAnim?.Play("Cam_Flashback");
        shockwaveP?.SetActive(true);
    }
}
