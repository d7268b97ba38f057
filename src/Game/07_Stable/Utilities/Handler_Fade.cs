using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The scene's fade groups (a lantern's glow, a ghost, a phone screen), faded in or out on game time: by index, or by
/// the name the scene file gives the group through the story's verbs (<c>FadeOut("mistNear", 2)</c>).
/// A group's fades share one timer: a new fade on a group sets it back to 0 for any fade still running there.
/// </summary>
public sealed class Handler_Fade : Behaviour
{
    public sealed class ObjectsToLerp
    {
        public Node obj = null!;
        public List<SpriteRenderer> rends = [];
        public List<float> alphas = [];
        public float lerpTime;
        public float currentLerpTime;
    }

    public static Handler_Fade? fadeHandler => World.HasCurrent ? World.Current.Registry.Get<Handler_Fade>() : null;

    public List<ObjectsToLerp> objectsToLerp = [];

    protected override void Awake() => Register<Handler_Fade>();

    // The group's own sprite always counts; those below it only while switched on, so a group faded in from off
    // fades only its own sprite and shows the rest at their own opacity.
    static void Collect(ObjectsToLerp group) =>
        group.rends = group.obj.ActiveInHierarchy
            ? group.obj.GetAllInChildren<SpriteRenderer>()
            : [.. group.obj.Components.OfType<SpriteRenderer>()];

    public void FadeOut(int goID, float fadeTime)
    {
        var group = objectsToLerp[goID];
        Collect(group);
        group.alphas = [.. group.rends.Select(r => r.Alpha)];
        group.lerpTime = fadeTime;
        group.currentLerpTime = 0;
        RunSequence(DoFadeOut(goID));
    }

    public void FadeIn(int goID, float fadeTime, float alphaValue)
    {
        var group = objectsToLerp[goID];
        Collect(group);
        foreach (var r in group.rends) r.Alpha = 0;
        group.lerpTime = fadeTime;
        group.currentLerpTime = 0;
        group.obj.SetActive(true);
        RunSequence(DoFadeIn(goID, alphaValue));
    }

    public void FadeOutZero(int goID) => objectsToLerp[goID].obj.SetActive(false);

    /// <summary>The index of the group whose object has this name, as the scene file names it.</summary>
    public int Group(string name)
    {
        var index = objectsToLerp.FindIndex(g => g.obj.Name == name);
        return index >= 0 ? index : throw new InvalidOperationException(
            $"the scene has no fade group '{name}'; it has {string.Join(", ", objectsToLerp.Select(g => g.obj.Name))}");
    }

    public void FadeInZero(int goID, float alphaValue)
    {
        var group = objectsToLerp[goID];
        Collect(group);
        foreach (var r in group.rends) r.Alpha = alphaValue;
        group.obj.SetActive(true);
    }

    public IEnumerable<Wait> DoFadeOut(int goID)
    {
        var group = objectsToLerp[goID];
        while (Advance(group) is { } t)
        {
            for (var i = 0; i < group.rends.Count && i < group.alphas.Count; i++) group.rends[i].Alpha = group.alphas[i] * (1 - t);
            yield return Wait.NextFrame;
        }
        group.obj.SetActive(false);
    }

    public IEnumerable<Wait> DoFadeIn(int goID, float alpha)
    {
        var group = objectsToLerp[goID];
        while (Advance(group) is { } t)
        {
            foreach (var r in group.rends) r.Alpha = alpha * t;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The share of the fade done after this frame, or null once the fade has run its course.</summary>
    static float? Advance(ObjectsToLerp group)
    {
        if (!(group.lerpTime > group.currentLerpTime))
        {
            group.currentLerpTime = 0;
            return null;
        }
        group.currentLerpTime += Time.DeltaTime;
        return Math.Clamp(group.currentLerpTime / group.lerpTime, 0f, 1f);
    }
}
