using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game.Staging;

/// <summary>
/// The soft shadow on the ground under someone who stands there or something set on it, so that nobody looks pasted
/// on: one blurred oval, darkest at the middle, in the light's shadow colour, reaching away from the light by its
/// lean. Under a puppet it spans the feet and follows them through every step, and as the feet leave the ground it
/// shrinks and thins, so a leap reads as a leap; a ghost, a bird on the wing and whoever is carried or riding cast none. Under a prop (a picture
/// whose sidecar gives the width of its <c>foot</c>) it lies once at the pivot.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>The oval, white and soft, two units wide and half a unit deep; the light tints it.</summary>
    public const string Picture = "props/contact-shadow";

    const float PictureWidth = 2, PictureDepth = 0.5f;

    /// <summary>The oval's depth against its width, the ground being seen from a little above it, and the least and
    /// most it may be against the figure's scale, so a post's is not a hairline nor a stride's a puddle.</summary>
    const float Depth = 0.18f, LeastDepth = 0.12f, MostDepth = 0.24f;

    /// <summary>How far, in units at the prop's scale, a prop's shadow spreads past its foot on the two sides together.</summary>
    const float Spread = 0.4f;

    /// <summary>How high, against the standing soles' height, the feet rise before the shadow is all but gone.</summary>
    const float FadeHeight = 0.6f;

    Puppet? puppet;
    Node[] feet = [];
    float[] restHeights = [];
    Light light = null!;
    Colour colour;
    SpriteRenderer renderer = null!;

    /// <summary>Lays a shadow under a puppet that stands, and keeps it under its feet. None for one that does not.</summary>
    public static ContactShadow? Under(Puppet puppet, Sprite oval, Light light)
    {
        var rig = puppet.Rig;
        if (rig.Feet.Count == 0 || puppet.Costume.Fade is not null || Carried(puppet.Node)) return null;
        var node = puppet.Node.Add(new Node("shadow"));
        var shadow = node.Add(new ContactShadow { puppet = puppet, light = light });
        shadow.feet = [.. rig.Feet.Select(i => puppet.Bone(rig.Bones[i].Name))];
        shadow.restHeights = [.. rig.Feet.Select(i => rig.Soles + RestHeight(rig, i))];
        // First within the character's sorting group: under every piece of the body, over the ground it stands on.
        shadow.Paint(node, oval, puppet.SortingLayer, short.MinValue);
        shadow.Follow();
        return shadow;
    }

    /// <summary>Lays a shadow under a standing prop's pivot, as wide as its foot; none for a picture that does not stand.</summary>
    public static ContactShadow? Under(SpriteRenderer prop, Sprite oval, Light light)
    {
        if (prop.Sprite is not { Foot: > 0 } sprite) return null;
        var node = prop.Node.Add(new Node("shadow"));
        var shadow = node.Add(new ContactShadow { light = light });
        // Just before the prop in its layer: over the ground strip painted earlier, under the prop itself.
        shadow.Paint(node, oval, prop.SortingLayer, prop.Order - 1);
        var scale = MathF.Abs(prop.Node.LossyScale.X);
        shadow.Lay(prop.Node.Position.X, prop.Node.Position.Y, (sprite.Foot + Spread) * scale, scale, 1);
        return shadow;
    }

    void Paint(Node node, Sprite oval, string layer, int order)
    {
        colour = light.Shadow;
        renderer = node.Add(new SpriteRenderer { Sprite = oval, SortingLayer = layer, Order = order, Colour = colour });
    }

    protected override void LateUpdate()
    {
        if (puppet is not null) Follow();
    }

    /// <summary>Spans the feet where the pose has put them, on the ground the puppet stands on.</summary>
    void Follow()
    {
        var body = puppet!.Node;
        var scale = MathF.Abs(puppet.RigNode.LossyScale.Y);
        var ground = body.Position.Y - puppet.Rig.Soles * scale;
        float left = float.MaxValue, right = float.MinValue, lift = float.MaxValue;
        for (var i = 0; i < feet.Length; i++)
        {
            var at = feet[i].Position;
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X);
            // The foot nearest the ground says how far the body is off it.
            lift = MathF.Min(lift, at.Y - ground - restHeights[i] * scale);
        }
        var rise = Math.Clamp(lift / (FadeHeight * puppet.Rig.Soles * scale), 0, 1);
        var shrink = 1 - 0.45f * rise;
        Lay((left + right) / 2, ground, (right - left + puppet.Rig.Footprint * scale) * shrink, scale * shrink, 1 - 0.8f * rise);
    }

    /// <summary>
    /// The oval centred under x on the ground at y, width wide, its dark middle kept at the feet while the lean
    /// stretches its far side away from the light; scale is the figure's, which bounds how deep it lies.
    /// </summary>
    void Lay(float x, float y, float width, float scale, float opacity)
    {
        var reach = MathF.Abs(light.Lean) * width;
        var depth = Math.Clamp(width * Depth, LeastDepth * scale, MostDepth * scale);
        var node = renderer.Node;
        node.Position = new Vector3(x + MathF.Sign(light.Lean) * reach / 2, y, node.Position.Z);
        var parent = node.Parent!.LossyScale;
        node.LocalScale = new Vector2((width + reach) / PictureWidth / MathF.Abs(parent.X), depth / PictureDepth / MathF.Abs(parent.Y));
        renderer.Colour = colour.WithAlpha(colour.A * opacity);
    }

    /// <summary>A rider in the saddle or a child in someone's arms stands on nobody's ground: the one under them casts the shadow.</summary>
    internal static bool Carried(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.Get<Puppet>() is not null) return true;
        return false;
    }

    /// <summary>How far the bone's pivot sits above the rig's origin when every bone is at rest.</summary>
    internal static float RestHeight(Rig rig, int bone)
    {
        var height = 0f;
        for (var b = bone; b >= 0; b = rig.Bones[b].Parent) height += rig.Bones[b].Rest.Y;
        return height;
    }
}
