/*
 * Turns one costume file into a Costume bound to the rig that the caller's lookup supplies. Read
 * refuses unknown top-level keys first, then takes the settings for the whole costume, and comes
 * to the sprites last, because each piece needs the rig to check its bone and the shared picture
 * and ppu to fall back on. ReadSprite builds a single piece. A failed check throws with the path
 * and line, so no half-read costume is ever returned.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine.Animation;

/// <summary>
/// Reads <c>cast/costumes/&lt;who&gt;.yaml</c>: the rig, a scale, the atlas and its pixels per unit, and a piece
/// per bone: <c>{ rect: [x, y, w, h], pivot: [px, py] }</c>, or a mapping of variants to pieces (or <c>none</c>);
/// a ghost's <c>fade: { top: [height, opacity], bottom: [height, opacity] }</c>; <c>footsteps: none</c> for a spirit;
/// <c>gait: kimono</c> for clothes that move in their own way.
/// </summary>
internal static class CostumeReader
{
    public static Costume Read(string path, Stream stream, Func<string, Rig?> findRig)
    {
        var file = new YamlFile(path);
        var root = file.Root(stream);
        file.AllowOnly(root, "a costume", "rig", "scale", "picture", "ppu", "layer", "fade", "footsteps", "gait", "sprites");
        var rigNode = file.Required(root, "rig", "a costume");
        var rigName = file.Text(rigNode, "rig");
        // A lookup that answers null is reported at the rig's name in the file. Nothing below can
        // go on without the rig, since its bones decide which sprite keys are allowed.
        var rig = findRig(rigName) ?? throw file.Error(rigNode, $"there is no rig '{rigName}'");
        var scale = file.Optional(root, "scale") is { } s ? file.Number(s, "scale") : 1f;
        if (scale <= 0) throw file.Error(root, "a costume's scale must be above 0");
        var picture = file.Optional(root, "picture") is { } p ? file.Text(p, "picture") : null;
        var ppu = file.Optional(root, "ppu") is { } u ? file.Number(u, "ppu") : 108f;
        var layer = SortingLayers.Player;
        if (file.Optional(root, "layer") is { } l)
        {
            layer = file.Text(l, "layer");
            if (SortingLayers.IndexOf(layer) < 0) throw file.Error(l, $"there is no sorting layer '{layer}'");
        }

        CostumeFade? fade = null;
        if (file.Optional(root, "fade") is { } f)
        {
            var band = file.Mapping(f, "fade");
            file.AllowOnly(band, "a fade", "top", "bottom");
            var top = file.Pair(file.Required(band, "top", "a fade"), "top");
            var bottom = file.Pair(file.Required(band, "bottom", "a fade"), "bottom");
            // X is the height and Y the opacity, so top: [2, 0.9] with bottom: [0, 0.2] passes,
            // while equal heights are refused along with reversed ones.
            if (top.X <= bottom.X) throw file.Error(band, "a fade's top must stand above its bottom");
            if (top.Y is < 0 or > 1 || bottom.Y is < 0 or > 1) throw file.Error(band, "a fade's opacities are from 0 to 1");
            fade = new CostumeFade(top.X, top.Y, bottom.X, bottom.Y);
        }

        var soundless = false;
        if (file.Optional(root, "footsteps") is { } steps)
        {
            if (file.Text(steps, "footsteps") != "none") throw file.Error(steps, "footsteps can only be none: a costume's feet are heard unless it says so");
            soundless = true;
        }

        var gait = file.Optional(root, "gait") is { } g ? file.Text(g, "gait") : null;

        var slots = new Dictionary<string, CostumeSlot>();
        if (file.Optional(root, "sprites") is { } sprites)
        {
            foreach (var (bone, boneNode, value) in file.Entries(file.Mapping(sprites, "sprites")))
            {
                if (!rig.Has(bone)) throw file.Error(boneNode, $"the rig '{rig.Name}' has no bone '{bone}'");
                var entry = file.Mapping(value, $"the piece of '{bone}'");
                var variants = new List<(string, Sprite?)>();
                // The presence of rect decides which form the entry takes. With it, the bone gets
                // one variant named "default"; without it, each key names a variant, so { open:
                // {...}, closed: none } gives two, in the order written. A variant therefore
                // cannot itself be called rect.
                if (file.Optional(entry, "rect") is not null)
                    variants.Add(("default", ReadSprite(file, entry, picture, ppu)));
                else
                {
                    foreach (var (variant, _, piece) in file.Entries(entry))
                        variants.Add((variant, piece is YamlScalarNode { Value: "none" } ? null : ReadSprite(file, file.Mapping(piece, $"the variant '{variant}'"), picture, ppu)));
                    if (variants.Count == 0) throw file.Error(entry, $"the bone '{bone}' is given no piece");
                }
                slots[bone] = new CostumeSlot(variants);
            }
        }
        return new Costume(System.IO.Path.GetFileNameWithoutExtension(path), rig, scale, layer, slots, fade, soundless, gait);
    }

    static Sprite ReadSprite(YamlFile file, YamlMappingNode entry, string? picture, float ppu)
    {
        file.AllowOnly(entry, "a piece", "rect", "pivot", "picture", "ppu");
        var rect = file.Sequence(file.Required(entry, "rect", "a piece"), "rect");
        if (rect.Children.Count != 4) throw file.Error(rect, "rect should be [x, y, width, height] in pixels");
        var r = rect.Children.Select(c => file.Number(c, "rect")).ToArray();
        // Without a pivot the piece turns about its middle, counted from the piece's own corner
        // and not the picture's: rect [10, 20, 40, 60] gives (20, 30).
        var pivot = file.Optional(entry, "pivot") is { } pv ? file.Pair(pv, "pivot") : new Vector2(r[2] / 2, r[3] / 2);
        // The piece's own picture wins over the costume's. A costume may leave out the shared one
        // as long as each piece names its own.
        var own = file.Optional(entry, "picture") is { } p ? file.Text(p, "picture") : picture;
        if (own is null) throw file.Error(entry, "a piece needs a picture: give one for the whole costume or for the piece");
        var pixels = file.Optional(entry, "ppu") is { } u ? file.Number(u, "ppu") : ppu;
        return new Sprite(own, new RectangleF(r[0], r[1], r[2], r[3]), pivot, pixels);
    }
}
