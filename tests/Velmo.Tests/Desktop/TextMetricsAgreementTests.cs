using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Desktop;

/// <summary>A line must break in the same place in a windowless run as on screen, so both readings of a font agree.</summary>
public class TextMetricsAgreementTests
{
    [Theory]
    [InlineData("fonts/KleeOne-Regular.ttf")]
    [InlineData("fonts/KleeOne-SemiBold.ttf")]
    [InlineData("fonts/Mplus1-Regular.otf")]
    [InlineData("fonts/Mplus1-Medium.otf")]
    public void The_font_file_reader_and_the_windows_glyph_library_measure_alike(string font)
    {
        using var fonts = new Fonts(new FolderContent(TextFontTests.ContentFolder));
        var skia = fonts.Metrics(font);
        var file = TextFontTests.Shipped(font["fonts/".Length..]);

        foreach (var c in "Aaigjw W,.!?0123456789éあっーア漢鬼、。「」（）…")
        {
            Assert.Equal(skia.Advance(c, 48), file.Advance(c, 48), 2);
            Assert.Equal(skia.HasGlyph(c), file.HasGlyph(c));
        }
        Assert.Equal(skia.Ascent(48), file.Ascent(48), 2);
        Assert.Equal(skia.LineHeight(48), file.LineHeight(48), 2);
    }
}
