/*
 * Checks that Bathing.Undressable returns a wide-sleeved robe's pieces in their dressed order and
 * adds a "bare" variant, after the worn ones, for the torso and arm bones alone.
 */
using SkiaSharp;
using Velmo.Painter.Cast;

namespace Velmo.Tests.Painter;

public class BathingTests
{
    [Fact]
    public void Undressing_keeps_the_clothes_worn_first_and_bares_only_what_the_water_leaves_showing()
    {
        var kimono = new Clothes(SKColors.Gray, SKColors.DimGray, SKColors.Gray, SKColors.DimGray, Legs.Robe, Sleeves.Wide);
        var dressed = Body.Cut(kimono).ToList();
        var pieces = Bathing.Undressable(dressed, SKColors.Bisque).ToList();

        string[] bared = ["torso", "arm_upper_near", "arm_upper_far", "arm_lower_near", "arm_lower_far"];
        foreach (var bone in dressed.Select(p => p.Bone).Distinct())
        {
            var variants = pieces.Where(p => p.Bone == bone).Select(p => p.Variant).ToList();
            // On a bared bone a piece without a variant is expected back named "robed", so [null]
            // becomes ["robed", "bare"]; on the other bones null must stay null.
            var before = dressed.Where(p => p.Bone == bone).Select(p => p.Variant ?? "robed").ToList();
            // every other scene puts him on in the first variant, so the bare one must come last
            if (bared.Contains(bone)) Assert.Equal([.. before, "bare"], variants);
            else Assert.Equal(dressed.Where(p => p.Bone == bone).Select(p => p.Variant), variants);
        }
    }
}
