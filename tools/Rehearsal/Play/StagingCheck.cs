using System.Numerics;
using System.Text.RegularExpressions;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Game.Staging;

namespace Velmo.Rehearsal;

/// <summary>
/// Looks at every page of dialogue once it shows whole, as a reader sees it: the page's speaker, when the scene has
/// the speaker's puppet on stage, stands inside the view and no edge of the view cuts it; and every figure that
/// stands idle has its soles on the ground under it (the set's raised floor, where it stands on one), neither
/// floating above it nor sunk into it (a little higher for someone staged farther back); no exit arrow sits on a
/// body; no one held still loses a face or a trunk behind someone in front, and no one walking with others goes on
/// inside one of them; and no piece of the set's foreground is drawn across the speaker's face while the page shows.
/// </summary>
public sealed partial class StagingCheck(GameRun run)
{
    /// <summary>How far, in view pixels, a piece may reach past an edge before it counts as cut: an antialiased rim.</summary>
    const float EdgeSlack = 4;

    /// <summary>
    /// The depth of the ground people stand on, in units about the line where soles stand in every set: someone
    /// staged farther back stands a little higher in the picture, someone nearer a little lower; past that, in
    /// the air or in the earth.
    /// </summary>
    const float FarBack = 0.45f, NearFront = 0.3f;

    /// <summary>How much of an exit arrow's face a body's pictures may cover before the arrow reads as sitting on it.</summary>
    const float ArrowCovered = 0.2f;

    /// <summary>How often the walkers and the speaker's face are looked at between pages.</summary>
    const double LookEvery = 0.1;

    readonly HashSet<string> reported = [];
    readonly MergedFigures merged = new(run.Content);
    WalkingTogether? walking;
    string walkedIn = "";
    double nextLook;
    // The page shown whole and its speaker, whose face is looked at for as long as the page shows.
    (string Where, Puppet Speaker)? speaking;
    bool wasFree;
    // The scene come in last, and whether the player has been handed over in it yet.
    string sceneIn = "";
    bool handedOver;
    // The page last looked at and where everyone stood on its first frame whole: a frame on, those who have not
    // moved are standing or sitting still.
    (string Where, List<(Puppet Puppet, Vector3 At)> Stood)? stillness;
    TextAsset? lookedAt;
    int lookedPage;

    /// <summary>Every fault found so far, one line each: scene, text, page, who and what.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Raised for each fault as it is found.</summary>
    public event Action<string>? Found;

    // A state in which the figure stands on its feet: an idle of any rig, but not one sitting, riding or carried.
    [GeneratedRegex("_Idle(?!.*(Sit|OnHorse|OnVorarur|Crawl|Swim))")]
    private static partial Regex StandingState();

    /// <summary>
    /// Looks at the page shown now once it is wholly in, each time it is shown: a remark said in one scene and again
    /// in another is staged afresh in each. Call after each frame.
    /// </summary>
    public void AfterFrame()
    {
        // The moment the player is let go is when the arrows are there to be tapped.
        var free = PlayerFree.Now && Dialogue.dialogue is not { dialogueActive: true } && !SceneFadingIn(run.World) && LevelManager.levelManager is { IsChangingScene: false };
        if (free && !wasFree && Camera.Main is { } view) ArrowsOnBodies($"scene {run.Scene}	the player let go", OnStage(run.World), view);
        wasFree = free;
        // Where a scene puts the player, the moment it hands him over and before a tap can move him, is its own
        // staging: come out of a door, he stands clear of its arrow.
        if (run.Scene != sceneIn) (sceneIn, handedOver) = (run.Scene, false);
        if (!handedOver && PlayerFree.Now && Dialogue.dialogue is not { dialogueActive: true } && LevelManager.levelManager is { IsChangingScene: false } && Camera.Main is { } handedView)
        {
            handedOver = true;
            ArrowsOnBodies($"scene {run.Scene}	the player handed over", OnStage(run.World), handedView, placed: true);
        }
        if (stillness is var (at, stood))
        {
            stillness = null;
            Merged(at, [.. stood.Where(s => s.Puppet.Node.ActiveInHierarchy && s.Puppet.Node.Position == s.At).Select(s => s.Puppet)]);
        }
        Walks();
        if (Dialogue.dialogue is not { dialogueActive: true, textFileToUse: { } text } box)
        {
            (lookedAt, speaking) = (null, null);
            return;
        }
        if (ReferenceEquals(lookedAt, text) && lookedPage == box.currentLine) return;
        speaking = null;
        if (box.dialogueText.RendererAlpha < 1 || box.cGroup.Alpha < 1 || SceneFadingIn(run.World) || Camera.Main is not { } camera) return;
        if (box.currentLine < 0 || box.currentLine >= box.dialogueLines.Length) return;
        (lookedAt, lookedPage) = (text, box.currentLine);
        var where = $"scene {run.Scene}\ttext {Path.GetFileName(text.path)}\tpage {box.currentLine + 1}";
        var puppets = OnStage(run.World);
        speaking = Speaker(box, puppets) is { } said ? (where, said) : null;
        if (speaking is var (_, speaker) && Cut(speaker, camera) is { } cut) Report($"{where}\t{speaker.Node.Name}\t{cut}");
        foreach (var puppet in puppets)
            if (OffGround(puppet, run.World) is { } off) Report($"{where}\t{puppet.Node.Name}\t{off}");
        ArrowsOnBodies(where, puppets, camera);
        stillness = (where, [.. puppets.Select(p => (p, p.Node.Position))]);
    }

    /// <summary>
    /// A few times a second, in a scene in view: those walking together stay apart, and the speaker of the page
    /// shown keeps a face the set's foreground does not cross.
    /// </summary>
    void Walks()
    {
        if (run.Scene != walkedIn) (walkedIn, walking) = (run.Scene, new WalkingTogether(merged));
        if (run.Seconds < nextLook || SceneFadingIn(run.World) || Camera.Main is not { } camera) return;
        nextLook = run.Seconds + LookEvery;
        foreach (var (behind, inFront, piece, share) in walking!.Look(OnStage(run.World), camera, run.Seconds))
            Report($"scene {run.Scene}\twalking\t{behind.Node.Name}\t{share:P0} of its {piece} goes on inside {inFront.Node.Name} as they walk together");
        if (speaking is var (where, speaker) && speaker.Node.ActiveInHierarchy && speaker.FindBone("head")?.Get<SpriteRenderer>() is { } head &&
            merged.HiddenShare(head, MergedFigures.Cover(SetInFront.Of(speaker, run.World, camera)), camera) is >= MergedFigures.Hidden and var hidden)
            Report($"{where}\t{speaker.Node.Name}\t{hidden:P0} of its face is behind the set's foreground while it speaks");
    }

    /// <summary>Figures held still at a page stand apart enough that each is seen: no face behind a face.</summary>
    void Merged(string where, List<Puppet> still)
    {
        if (Camera.Main is not { } camera) return;
        foreach (var (behind, inFront, piece, share) in merged.Find(still, camera))
            Report($"{where}\t{behind.Node.Name}\t{share:P0} of its {piece} is hidden behind {inFront.Node.Name}");
    }

    /// <summary>
    /// An exit arrow shown over someone's body reads as part of them, or hides them: it sits beside people, never on
    /// them. The figure the player walks is left out wherever the player may have walked it, and counts where the
    /// scene has just put him.
    /// </summary>
    void ArrowsOnBodies(string where, List<Puppet> puppets, Camera camera, bool placed = false)
    {
        var walked = placed ? null : Player.player?.Node;
        foreach (var exits in run.World.Scenes.Active?.AllNodes().Where(n => n.Get<Handler_Directory>() is not null) ?? [])
            foreach (var arrow in exits.Children)
            {
                if (!arrow.ActiveInHierarchy || arrow.Get<SpriteRenderer>() is not { Sprite: { } picture, Colour.A: > 0 } shown) continue;
                if (ViewBounds([shown], camera) is not { } box || !InView(box)) continue;
                var disc = Disc(shown, picture);
                foreach (var puppet in puppets.Where(p => walked is null || (p.Node != walked && !p.Node.IsDescendantOf(walked))))
                {
                    var parts = Body(puppet);
                    var covered = disc.Count(p => parts.Any(part => Covers(part, p))) / (float)disc.Count;
                    if (covered >= ArrowCovered) Report($"{where}\t{puppet.Node.Name}\tthe arrow {arrow.Name} sits on the body ({covered:P0} of it)");
                }
            }
    }

    static bool InView((Vector2 Min, Vector2 Max) box) => box.Max.X > 0 && box.Min.X < Pointer.ViewSize.X && box.Max.Y > 0 && box.Min.Y < Pointer.ViewSize.Y;

    /// <summary>Points over the round arrow's face, in the world: a grid over its picture, those inside the circle it fills.</summary>
    static List<Vector2> Disc(SpriteRenderer arrow, Sprite picture)
    {
        var points = new List<Vector2>();
        const int Steps = 9;
        for (var i = 0; i < Steps; i++)
            for (var j = 0; j < Steps; j++)
            {
                var at = new Vector2((i + 0.5f) / Steps, (j + 0.5f) / Steps);
                if (Vector2.DistanceSquared(at, new Vector2(0.5f)) > 0.25f) continue;
                var local = (at * new Vector2(picture.Source.Width, picture.Source.Height) - picture.Pivot) * new Vector2(1, -1) / picture.PixelsPerUnit;
                points.Add(Vector2.Transform(local, arrow.Node.WorldMatrix));
            }
        return points;
    }

    /// <summary>Whether a part's picture, as placed and turned, covers the world point: part by part, the body's shape and not one box round it.</summary>
    static bool Covers(SpriteRenderer part, Vector2 world)
    {
        if (part.Sprite is not { } sprite || !Matrix3x2.Invert(part.Node.WorldMatrix, out var toLocal)) return false;
        var pixel = Vector2.Transform(world, toLocal) * sprite.PixelsPerUnit * new Vector2(1, -1) + sprite.Pivot;
        return pixel.X >= 0 && pixel.Y >= 0 && pixel.X <= sprite.Source.Width && pixel.Y <= sprite.Source.Height;
    }

    /// <summary>What is drawn of a figure: its pictures that show, without the shadow at its feet.</summary>
    static List<SpriteRenderer> Body(Puppet puppet) =>
        [.. puppet.Node.GetAllInChildren<SpriteRenderer>().Where(r => r.Node.ActiveInHierarchy && r.Colour.A > 0 && r.Node.Get<ContactShadow>() is null)];

    /// <summary>The box in view pixels the pictures cover, or null when none is drawn.</summary>
    static (Vector2 Min, Vector2 Max)? ViewBounds(List<SpriteRenderer> renderers, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in renderers)
        {
            if (renderer.Sprite is not { } sprite || !renderer.Node.ActiveInHierarchy) continue;
            // The picture's corners, from its pixels (y down, pivot at the origin) into the world and onto the view.
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
            {
                var local = (corner * new Vector2(sprite.Source.Width, sprite.Source.Height) - sprite.Pivot) * new Vector2(1, -1) / sprite.PixelsPerUnit;
                var at = camera.WorldToView(Vector2.Transform(local, renderer.Node.WorldMatrix));
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return min.X > max.X ? null : (min, max);
    }

    /// <summary>A new scene lifts out of black: what is said meanwhile is not yet seen.</summary>
    public static bool SceneFadingIn(World world) =>
        world.Scenes.FindComponent<Trans_FadeInOut>() is { fadeType: Trans_FadeInOut.FadeType.FadeIn, cGroup.Alpha: > 0 };

    void Report(string fault)
    {
        if (!reported.Add(fault)) return;
        Faults.Add(fault);
        Found?.Invoke(fault);
    }

    static List<Puppet> OnStage(World world)
    {
        var found = new List<Puppet>();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var node in scene.AllNodes())
                if (node.ActiveInHierarchy && node.Get<Puppet>() is { } puppet) found.Add(puppet);
        return found;
    }

    /// <summary>The puppet that says the page: the speaker named on it, in the costume it wears in this scene.</summary>
    static Puppet? Speaker(Dialogue box, List<Puppet> puppets)
    {
        var name = box.names.ElementAtOrDefault(box.currentLine);
        if (string.IsNullOrEmpty(name) || box.speakerList is not { } list) return null;
        return list.speakers.FirstOrDefault(s => s.localName == name)?.WearerAmong(puppets);
    }

    /// <summary>Where the view leaves the figure out, or null when all of it is in.</summary>
    static string? Cut(Puppet puppet, Camera camera)
    {
        if (ViewBounds(Body(puppet), camera) is not var (min, max)) return null;
        var view = Pointer.ViewSize;
        if (max.X < 0 || min.X > view.X || max.Y < 0 || min.Y > view.Y) return "speaks from outside the view";
        var edges = new List<string>();
        if (min.X < -EdgeSlack) edges.Add("left");
        if (max.X > view.X + EdgeSlack) edges.Add("right");
        if (min.Y < -EdgeSlack) edges.Add("top");
        if (max.Y > view.Y + EdgeSlack) edges.Add("bottom");
        return edges.Count == 0 ? null : $"cut by the view's {string.Join(" and ", edges)} edge while speaking";
    }

    /// <summary>How far a figure standing idle has its lowest sole off the ground under it (a raised floor of the set, where it stands on one), or null when it is on it.</summary>
    static string? OffGround(Puppet puppet, World world)
    {
        var rig = puppet.Rig;
        if (rig.Feet.Count == 0 || puppet.Costume.Fade is not null || ContactShadow.Carried(puppet.Node)) return null;
        if (puppet.Node.Get<Animator>()?.CurrentState is not { } state || !StandingState().IsMatch(state)) return null;
        var scale = MathF.Abs(puppet.RigNode.LossyScale.Y);
        var lowest = float.MaxValue;
        foreach (var foot in rig.Feet)
            lowest = MathF.Min(lowest, puppet.Bone(rig.Bones[foot].Name).Position.Y - (rig.Soles + ContactShadow.RestHeight(rig, foot)) * scale);
        // Measured from the floor nearest the soles: a figure at a raised floor's x may stand on it or in front of it.
        var off = Floors.At(world, puppet.Node.Position.X).Select(y => lowest - y).MinBy(MathF.Abs);
        if (off > FarBack) return $"floats {off - FarBack:0.00} above the ground in {state}";
        return off < -NearFront ? $"sinks {-off - NearFront:0.00} into the ground in {state}" : null;
    }
}
