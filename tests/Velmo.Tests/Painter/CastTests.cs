using SkiaSharp;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Painter.Cast;

namespace Velmo.Tests.Painter;

public class CastTests
{
    static readonly string Root = FindRoot();

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("Velmo.sln not found above the test binaries");
    }

    public static TheoryData<string> Costumes() => new(Wardrobe.All.Select(o => o.Name));

    [Theory]
    [MemberData(nameof(Costumes))]
    public void CommittedCostumeLoadsDressesEveryBoneAndPointsInsideItsAtlas(string name)
    {
        var costume = Rigging.Assets(Root).LoadCostume(name);
        // a bone every costume relies on left undressed would show a hole in the puppet
        foreach (var bone in costume.Rig.Bones.Where(b => !b.Extra))
            Assert.True(costume.Slots.ContainsKey(bone.Name), $"{name} leaves {bone.Name} undressed");

        var sprites = costume.Slots.Values.SelectMany(s => s.Variants).Select(v => v.Sprite).OfType<Velmo.Engine.Sprite>().ToList();
        var atlas = Assert.Single(sprites.Select(s => s.Picture).Distinct());
        var size = File.ReadAllLines(Path.Combine(Root, "content", Path.ChangeExtension(atlas, ".yaml")))[0];
        var wh = size["size: [".Length..^1].Split(", ").Select(int.Parse).ToArray();
        foreach (var s in sprites)
        {
            Assert.Equal(Atlas.Ppu, s.PixelsPerUnit);
            Assert.True(s.Source.X >= 0 && s.Source.Y >= 0 && s.Source.Right <= wh[0] && s.Source.Bottom <= wh[1], $"{name}: {s.Source} leaves the {wh[0]}x{wh[1]} atlas");
        }
        // a portrait is painted for whoever has a line, and only for them; a speaker's in every mood
        var speaks = Portraits.Wanted(Root).TryGetValue(name, out var acts);
        foreach (var mood in Moods.All)
        {
            var wanted = speaks && (mood == Mood.Calm || acts);
            Assert.True(wanted == File.Exists(Path.Combine(Root, "content", "pictures", Moods.Portrait("portraits/" + name, mood) + ".webp")),
                wanted ? $"{name} has no portrait {mood}" : $"{name} has a portrait {mood} nobody shows");
        }
    }

    [Theory]
    [MemberData(nameof(Costumes))]
    public void The_committed_costume_is_the_one_the_painter_cuts_from_the_code(string name)
    {
        // A piece added in the code but not repainted would be missing from the game, and the atlas laid out anew.
        var outfit = Wardrobe.Named(name);
        var (_, _, packed, bitmaps) = Atlas.Lay(outfit);
        foreach (var b in bitmaps) b.Dispose();
        var committed = File.ReadAllText(Path.Combine(Root, "content", "cast", "costumes", name + ".yaml"));
        Assert.True(Atlas.CostumeYaml(outfit, packed) == committed, $"{name} has changed in the code since it was painted: repaint it with `cast {name}`");
    }

    [Fact]
    public void PackedPiecesStayInsideAndApart()
    {
        var rng = new Velmo.Painter.Brushes.Rng(7);
        var sizes = Enumerable.Range(0, 40).Select(_ => new SKSizeI(rng.I(4, 300), rng.I(4, 300))).Append(new SKSizeI(900, 10)).ToList();
        var (w, h, rects) = Atlas.Pack(sizes);
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.Equal(sizes[i], rects[i].Size);
            Assert.True(rects[i].Left > 0 && rects[i].Top > 0 && rects[i].Right < w && rects[i].Bottom < h);
            for (int j = i + 1; j < rects.Count; j++)
            {
                // apart by the padding too, so a smooth sample at one piece's edge never catches its neighbour
                var grown = SKRectI.Inflate(rects[i], 1, 1);
                Assert.False(grown.IntersectsWith(rects[j]), $"pieces {i} and {j} touch");
            }
        }
    }

    [Fact]
    public void A_ghost_is_painted_whole_and_her_costume_fades_her_toward_the_feet()
    {
        // Faded piece by piece, a paw would show through the leg it overlaps; painted whole, the game fades the body.
        var ghost = Wardrobe.Named("wolf-ghost-asagiri");
        using (var paw = Atlas.Render(ghost.Pieces.Single(p => p.Bone == "fore_paw_near"), ghost: true, out _))
            Assert.Equal(255, paw.Pixels.Max(c => c.Alpha));
        var world = new World(content: new FolderContent(Path.Combine(Root, "content")));
        var fade = world.Assets.LoadCostume(ghost.Name).Fade;
        Assert.NotNull(fade);
        Assert.True(fade.Value.TopOpacity > 0.8f && fade.Value.BottomOpacity < 0.3f && fade.Value.Top > fade.Value.Bottom);
        Assert.Null(world.Assets.LoadCostume("hana").Fade);
    }

    [Fact]
    public void Every_piece_a_clip_switches_is_one_the_costume_wears()
    {
        // A clip that hands over a coupon is passed over by a costume with no prop piece, and the fist goes on
        // showing whatever its holding hand was painted with: the parcel of meat, a lantern at the telephone.
        foreach (var who in Wardrobe.All.Select(o => o.Name))
        {
            var world = new World(content: new FolderContent(Path.Combine(Root, "content")), scenes: new SceneCatalog().Add("stage", _ => { }));
            world.Scenes.LoadSingleNow("stage");
            var puppet = Puppet.Create(world.Scenes.Active!.Add(who), who, world.Assets);
            var library = puppet.Node.Get<Animator>()!.Clips!;
            foreach (var state in library.StateNames)
                foreach (var cue in library.Find(state)!.Clip.Cues.Where(c => c.Kind == CueKind.Slot))
                    Assert.True(puppet.HasSlot(cue.Name), $"{who} plays {state}, which gives it {cue.Name}: {cue.Value}, but it wears no {cue.Name}");
        }
    }

    public static TheoryData<string, bool> Strides() => new()
    {
        { "marie", false }, { "kaede", false }, { "ayame", false }, { "lottery-woman", false }, { "passer-by-man", false },
        { "vorarur-clean", false }, { "yuki", false },
        // the control: trousers do part, and the check must see it
        { "vorarur-rags", true }, { "keiji", true },
    };

    [Theory]
    [MemberData(nameof(Strides))]
    public void Only_trousers_show_daylight_between_the_thighs_in_a_stride(string who, bool parts)
    {
        // Across the thighs, between the first and the last painted pixel of a row, a kimono or a skirt is one
        // cloth; the rows lie below the swinging hands and above the knees.
        var costume = Rigging.Assets(Root).LoadCostume(who);
        var scale = costume.Scale;
        bool Daylight(string pose)
        {
            using var bmp = Preview.Posed(Root, who, pose, out var origin);
            foreach (var below in new[] { 0.75f, 0.95f })
            {
                int y = (int)(origin.Y + below * scale * Preview.Ppu);
                var solid = Enumerable.Range(0, bmp.Width).Where(x => bmp.GetPixel(x, y).Alpha > 200).ToList();
                if (solid.Count == 0) continue;
                int clear = 0;
                for (int x = solid[0]; x <= solid[^1]; x++)
                {
                    clear = bmp.GetPixel(x, y).Alpha < 40 ? clear + 1 : 0;
                    if (clear >= 3) return true;
                }
            }
            return false;
        }
        // the twenty poses of the walk its clothes take: the rig's (the first named for the moment it shows) or a kimono's
        var stride = costume.Gait is { } gait
            ? Enumerable.Range(0, 20).Select(i => $"{gait}-{i:00}").ToList()
            : Enumerable.Range(1, 19).Select(i => $"walk-{i:00}").Append("walk-contact").ToList();
        Assert.Equal(parts, stride.Any(Daylight));
    }
}
