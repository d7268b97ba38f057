using System.Numerics;

namespace Velmo.Engine.Animation;

/// <summary>
/// A costume worn on a rig: one node per bone under the character's node, each dressed bone drawing its piece. Bones
/// are ordinary nodes, so scripts parent riders to saddles and effects to hands, tag a body for the camera, and swap
/// hands and masks through <see cref="SetSlot"/>.
/// </summary>
/// <remarks>
/// The character's node is the root that scripts place and turn (facing is the sign of its x scale); beneath it a
/// node named "rig" carries the costume's scale, and the rig's top bones hang from that.
/// </remarks>
public sealed class Puppet : Component
{
    public const string RigNodeName = "rig";

    readonly Node?[] bones;
    readonly SpriteRenderer?[] pieces;
    readonly Dictionary<string, string> worn = [];
    string sortingLayer;
    int order;

    Puppet(Costume costume, Node rigNode, Node?[] bones, SpriteRenderer?[] pieces)
    {
        Costume = costume;
        RigNode = rigNode;
        this.bones = bones;
        this.pieces = pieces;
        sortingLayer = costume.SortingLayer;
        foreach (var (slot, entry) in costume.Slots) worn[slot] = entry.Initial;
    }

    public Costume Costume { get; }
    public Rig Rig => Costume.Rig;

    /// <summary>The node that carries the costume's scale; the rig's top bones hang from it.</summary>
    public Node RigNode { get; }

    /// <summary>Every bone node the puppet has; an extra bone its costume leaves undressed has none.</summary>
    public IEnumerable<Node> Bones => bones.OfType<Node>();

    /// <summary>The bone's node. Asking for a bone the rig lacks, or an extra this costume leaves off, is an error.</summary>
    public Node Bone(string name) =>
        FindBone(name) ?? throw new InvalidOperationException(
            Rig.Has(name) ? $"'{Node.Name}' ({Costume.Name}) does not wear the extra bone '{name}'." : $"The rig '{Rig.Name}' of '{Node.Name}' has no bone '{name}'.");

    public Node? FindBone(string name) => Rig.IndexOf(name) is var i and >= 0 ? bones[i] : null;

    /// <summary>The variant a slot wears now.</summary>
    public string Slot(string slot) =>
        worn.TryGetValue(slot, out var v) ? v : throw new InvalidOperationException($"'{Node.Name}' ({Costume.Name}) has no slot '{slot}'.");

    public bool HasSlot(string slot) => worn.ContainsKey(slot);

    /// <summary>Swaps a slot's piece for one of its variants: a fist for an open hand, the mask onto the face.</summary>
    public void SetSlot(string slot, string variant)
    {
        if (!Costume.Slots.TryGetValue(slot, out var entry))
            throw new InvalidOperationException($"'{Node.Name}' ({Costume.Name}) has no slot '{slot}' to put '{variant}' in.");
        if (!entry.Has(variant)) throw NoVariant(slot, variant, entry);
        worn[slot] = variant;
        pieces[Rig.IndexOf(slot)]!.Sprite = entry.SpriteOf(variant);
    }

    /// <summary>
    /// Draws a slot as another of its variants for a moment without wearing it, so that whatever scripts and clips
    /// put on meanwhile is what shows afterwards; with none, as what it wears (a blink ends).
    /// </summary>
    public void DrawAs(string slot, string? variant)
    {
        var entry = Costume.Slots[slot];
        pieces[Rig.IndexOf(slot)]!.Sprite = entry.SpriteOf(variant ?? worn[slot]);
    }

    // Kept out of SetSlot: the list of variants would capture the variant, a cost paid on entry by every swap.
    InvalidOperationException NoVariant(string slot, string variant, CostumeSlot entry) =>
        new($"The slot '{slot}' of '{Node.Name}' ({Costume.Name}) has no variant '{variant}' (it has {string.Join(", ", entry.Variants.Select(v => v.Name))}).");

    /// <summary>The sorting layer of every piece; scripts move a character in front of or behind the set.</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            foreach (var p in pieces)
                if (p is not null) p.SortingLayer = value;
        }
    }

    /// <summary>The order the pieces stand at within their layer; each adds its bone's own order to it.</summary>
    public int Order
    {
        get => order;
        set
        {
            order = value;
            for (var i = 0; i < pieces.Length; i++)
                if (pieces[i] is { } p) p.Order = value + Rig.Bones[i].Order;
        }
    }

    /// <summary>Sets every bone as a pose of its rig has it, as a clip resting on that pose would: for tools and
    /// previews that show a pose without playing anything.</summary>
    public void ApplyPose(Pose pose)
    {
        if (pose.Rotation.Length != Rig.Bones.Count)
            throw new InvalidOperationException($"The pose '{pose.Name}' is not of the rig '{Rig.Name}' of '{Node.Name}'.");
        var buffer = new PoseBuffer(Rig.Bones.Count);
        buffer.Set(pose);
        ApplyPose(buffer);
    }

    internal void ApplyPose(PoseBuffer pose)
    {
        var rig = Rig.Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } bone) continue;
            var at = rig[i].Rest + pose.Offset[i];
            if (rig[i].Parent < 0) at += pose.Root;
            bone.LocalPosition = new Vector3(at, 0);
            bone.LocalScale = pose.Scale[i];
            // Parents come first, so a hanging bone reads the world turn of a parent already posed.
            bone.LocalRotation = rig[i].Hang ? Upright(bone.Parent!) + pose.Rotation[i] : pose.Rotation[i];
        }
    }

    /// <summary>The local turn that stands a child of this node upright in the world, also under a mirror.</summary>
    static float Upright(Node parent)
    {
        var m = parent.WorldMatrix;
        var turn = MathF.Atan2(m.M21, m.M11);
        // The child's own y axis must point up, not down, once the parent's turn and mirror are undone.
        var (sin, cos) = MathF.SinCos(turn);
        if (-sin * m.M12 + cos * m.M22 < 0) turn += MathF.PI;
        var degrees = turn * 180f / MathF.PI;
        return degrees > 180 ? degrees - 360 : degrees;
    }

    /// <summary>A slot change from a clip: a clip serves every costume of its rig, so an extra piece this costume
    /// does not wear is passed over, as poses pass over its bone.</summary>
    internal void SetSlotFromClip(string slot, string variant)
    {
        if (!Costume.Slots.ContainsKey(slot) && Rig.IndexOf(slot) is var i and >= 0 && Rig.Bones[i].Extra) return;
        SetSlot(slot, variant);
    }

    /// <summary>Builds the bones of a costume under a node and puts the puppet on it. The bones stand at rest.</summary>
    public static Puppet Dress(Node node, Costume costume)
    {
        var rig = costume.Rig;
        var rigNode = node.Add(new Node(RigNodeName) { LocalScale = new Vector2(costume.Scale) });
        var bones = new Node?[rig.Bones.Count];
        var pieces = new SpriteRenderer?[rig.Bones.Count];
        foreach (var bone in rig.Bones)
        {
            var dressed = costume.Slots.TryGetValue(bone.Name, out var slot);
            var parent = bone.Parent < 0 ? rigNode : bones[bone.Parent];
            // An extra bone is built only when worn, and a bone below an extra is extra itself.
            if (parent is null || (bone.Extra && !dressed)) continue;
            var n = parent.Add(new Node(bone.Name) { LocalPosition = new Vector3(bone.Rest, 0) });
            bones[bone.Index] = n;
            if (dressed)
                pieces[bone.Index] = n.Add(new SpriteRenderer { Sprite = slot!.SpriteOf(slot.Initial), SortingLayer = costume.SortingLayer, Order = bone.Order, Unfaded = bone.Glow });
        }
        // A ghost's fade rides on the bone every pose shifts, so she is as faint at the feet rising or floating as
        // standing; the rig's origin is that bone's place at rest.
        if (costume.Fade is { } fade && rig.Bones.FirstOrDefault(b => b.Parent < 0) is { } root && bones[root.Index] is { } body)
            body.Add(new GroupFade { Top = fade.Top, TopOpacity = fade.TopOpacity, Bottom = fade.Bottom, BottomOpacity = fade.BottomOpacity });
        return node.Add(new Puppet(costume, rigNode, bones, pieces));
    }

    /// <summary>
    /// Dresses a character by name from <c>cast/costumes/&lt;who&gt;.yaml</c> and gives it an animator with the
    /// states of its rig's clip file and of its own, where those exist. A costume named in parts shares the clips of
    /// each shorter name: <c>vorarur-rags</c> plays those of <c>clips/vorarur.yaml</c> too, and both ghost wolves
    /// those of <c>clips/wolf-ghost.yaml</c>. Eyes that open and shut blink; a face with eyes in every mood acts and
    /// speaks.
    /// </summary>
    public static Puppet Create(Node node, string who, AssetStore assets)
    {
        var costume = assets.LoadCostume(who);
        var puppet = Dress(node, costume);
        var files = ClipFilesOf(costume.Rig.Name, who, costume.Gait).Where(assets.Exists);
        node.Add(new Animator { Clips = assets.LoadLibrary(files) });
        if (costume.Slots.TryGetValue(Moods.EyesSlot, out var eyes) && Blinker.CanBlink(eyes)) puppet.Bone(Moods.EyesSlot).Add(new Blinker());
        if (Expressions.Acts(costume)) node.Add(new Expressions());
        return puppet;
    }

    /// <summary>
    /// The clip files a character's animator gathers: its rig's, its clothes' gait, then one for each part of its name,
    /// each once (a horse called <c>horse-bay</c> names its rig's file again in its first part).
    /// </summary>
    public static IEnumerable<string> ClipFilesOf(string rig, string who, string? gait = null) => FilesOf(rig, who, gait).Distinct();

    static IEnumerable<string> FilesOf(string rig, string who, string? gait)
    {
        yield return AnimationContent.ClipsPath(rig);
        if (gait is not null) yield return AnimationContent.ClipsPath(gait);
        for (var dash = who.IndexOf('-'); dash > 0; dash = who.IndexOf('-', dash + 1))
            yield return AnimationContent.ClipsPath(who[..dash]);
        yield return AnimationContent.ClipsPath(who);
    }
}
