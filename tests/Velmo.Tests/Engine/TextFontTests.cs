using System.Text;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class TextFontTests
{
    static readonly Dictionary<string, FontFileMetrics> cache = [];

    internal static string ContentFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Velmo.sln"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("The tests run outside the repository.");
        }
    }

    internal static FontFileMetrics Shipped(string file)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(file, out var font))
            {
                using var stream = File.OpenRead(Path.Combine(ContentFolder, "fonts", file));
                cache[file] = font = FontFileMetrics.Read(stream);
            }
            return font;
        }
    }

    [Theory]
    // Advances in thousandths of an em, as the font's own tables give them; the size here is 100 pixels.
    [InlineData("KleeOne-Regular.ttf", 'A', 69.0f)]
    [InlineData("KleeOne-Regular.ttf", 'a', 57.5f)]
    [InlineData("KleeOne-Regular.ttf", ' ', 35.0f)]
    [InlineData("KleeOne-Regular.ttf", 'W', 88.0f)]
    [InlineData("KleeOne-Regular.ttf", '。', 100f)]
    [InlineData("KleeOne-Regular.ttf", '漢', 100f)]
    [InlineData("Mplus1-Regular.otf", 'A', 69.9f)]
    [InlineData("Mplus1-Regular.otf", 'a', 54.6f)]
    [InlineData("Mplus1-Regular.otf", ' ', 28.7f)]
    [InlineData("Mplus1-Regular.otf", 'あ', 100f)]
    public void Advances_read_from_the_shipped_fonts_are_the_fonts_own(string file, char c, float advance) =>
        Assert.Equal(advance, Shipped(file).Advance(c, 100), 3);

    [Theory]
    [InlineData("KleeOne-Regular.ttf")]
    [InlineData("KleeOne-SemiBold.ttf")]
    [InlineData("Mplus1-Regular.otf")]
    [InlineData("Mplus1-Medium.otf")]
    public void Each_shipped_font_has_the_line_metrics_of_its_header_and_lacks_what_was_cut(string file)
    {
        var font = Shipped(file);
        Assert.Equal(116f, font.Ascent(100), 3);
        Assert.Equal(144.8f, font.LineHeight(100), 3);
        Assert.False(font.HasGlyph('क'), "Devanagari was never in the subset");
        Assert.False(font.HasGlyph(0x1F600));
    }

    [Theory]
    [InlineData("KleeOne-Regular.ttf", true)]
    [InlineData("KleeOne-SemiBold.ttf", true)]
    [InlineData("Mplus1-Regular.otf", false)]
    [InlineData("Mplus1-Medium.otf", false)]
    public void The_lettering_shows_every_character_of_the_texts_and_the_interface_face_kana_and_kanji(string file, bool lettering)
    {
        var font = Shipped(file);
        // The first and last kanji of the first level, kana, punctuation and Latin-1; the lettering also sets dialogue,
        // with its full-width forms and symbols.
        var needed = new HashSet<int>("亜腕あんアンヴー「」、。…！？é«»".EnumerateRunes().Select(r => r.Value));
        for (var c = 0x20; c < 0x7F; c++) needed.Add(c);
        if (lettering) needed.UnionWith("ＡＺ０♪※○".EnumerateRunes().Select(r => r.Value));
        var texts = Path.Combine(ContentFolder, "text");
        if (lettering && Directory.Exists(texts))
            foreach (var path in Directory.EnumerateFiles(texts, "*", SearchOption.AllDirectories))
                foreach (var r in File.ReadAllText(path).EnumerateRunes())
                    if (!Rune.IsControl(r) && !Rune.IsWhiteSpace(r)) needed.Add(r.Value);

        var missing = needed.Where(c => !font.HasGlyph(c)).Select(char.ConvertFromUtf32).ToList();
        Assert.True(missing.Count == 0, $"{file} lacks {string.Concat(missing)}: run tools/Fonts/subset");
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused()
    {
        var e = Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(new MemoryStream("not a font at all"u8.ToArray())));
        Assert.Contains("not a TrueType or OpenType font", e.Message);
    }
}
