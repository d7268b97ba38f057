/*
 * Checks FontFileMetrics against the shipped font files and against a small font assembled in
 * memory. Shipped finds a file through ContentFolder, parses it once and keeps it in a cache that
 * TextLayoutTests draws on too. FullRangeFont writes its own tables, so the numbers expected of it
 * follow from the values set there. The shipped fonts are read from the repository's content
 * folder, so the tests must run from a build folder inside the repository.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class TextFontTests
{
    /// <summary>
    /// Reached from more than one test class, which may run in parallel, so it is touched only
    /// under its own lock.
    /// </summary>
    static readonly Dictionary<string, FontFileMetrics> cache = [];

    internal static string ContentFolder
    {
        get
        {
            // Climbs from the build output until a folder holds the solution file; running out of
            // parents leads to the exception.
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
                // Read under the lock, so two callers wanting the same file do not parse it twice.
                // A read that throws stores nothing, and the next call tries again.
                using var stream = File.OpenRead(Path.Combine(ContentFolder, "fonts", file));
                cache[file] = font = FontFileMetrics.Read(stream);
            }
            return font;
        }
    }

    /// <summary>
    /// A width of 690 thousandths at 100 pixels gives the 69.0 expected for 'A'.
    /// </summary>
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
        // The four files share an ascent of 1.16 em and a line height of 1.448 em.
        Assert.Equal(116f, font.Ascent(100), 3);
        Assert.Equal(144.8f, font.LineHeight(100), 3);
        Assert.False(font.HasGlyph('क'), "Devanagari was never in the subset");
        Assert.False(font.HasGlyph('ش'));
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
        var needed = new HashSet<char>("亜腕あんアンヴー「」、。…！？é«»");
        // Adds printable ASCII, from the space up to '~'.
        for (var c = ' '; c < '\x7F'; c++) needed.Add(c);
        if (lettering) needed.UnionWith("ＡＺ０♪※○");
        var texts = Path.Combine(ContentFolder, "text");
        // Only the lettering has to cover the text files; if the folder is absent, the fixed
        // characters alone are checked.
        if (lettering && Directory.Exists(texts))
            foreach (var path in Directory.EnumerateFiles(texts, "*", SearchOption.AllDirectories))
                foreach (var c in File.ReadAllText(path))
                    if (!char.IsControl(c) && !char.IsWhiteSpace(c)) needed.Add(c);

        var missing = needed.Where(c => !font.HasGlyph(c)).ToList();
        Assert.True(missing.Count == 0, $"{file} lacks {string.Concat(missing)}: run tools/Fonts/subset");
    }

    /// <summary>
    /// A font of four tables, no outlines: 2048 units an em, four glyphs with advances 500, 1000, 1500 and (shared by
    /// the glyphs past the last full metric) 1500, mapped by a format 12 map, the kind that fonts beyond the basic
    /// plane carry.
    /// </summary>
    static byte[] FullRangeFont()
    {
        // Writes big-endian, as font files are laid out, and takes each field's width from its
        // boxed type: two bytes for ushort and short, four for uint. The casts at the calls
        // therefore matter, and a plain int throws.
        static byte[] Be(params object[] fields) =>
            [.. fields.SelectMany(f => f switch
            {
                ushort u => new[] { (byte)(u >> 8), (byte)u },
                short i => [(byte)(i >> 8), (byte)i],
                uint u => [(byte)(u >> 24), (byte)(u >> 16), (byte)(u >> 8), (byte)u],
                _ => throw new ArgumentException(f.ToString()),
            })];
        var head = new byte[54];
        // The high byte of a two-byte field: 0x0800 is 2048, with the low byte left at zero.
        head[18] = 0x08; // 2048 units per em
        var hhea = new byte[36];
        // Ascent, descent and line gap. At size 1024, half an em, the ascent is 900 and the line
        // height (1800 + 248 + 100) / 2 = 1074, as the test expects.
        Be((short)1800, (short)-248, (short)100).CopyTo(hhea, 4);
        // The number of full metrics in hmtx. Glyphs from 3 on have no entry there and take the
        // last advance, 1500.
        Be((ushort)3).CopyTo(hhea, 34);
        var hmtx = Be((ushort)500, (short)0, (ushort)1000, (short)0, (ushort)1500, (short)0);
        // Each group maps a run of characters to successive glyphs, so 'A' is 1 and 'B' is 2. The
        // groups must stay in ascending order of character.
        var groups = new (uint First, uint Last, uint Glyph)[] { ('A', 'B', 1), ('鬼', '鬼', 3), (0x20B9F, 0x20B9F, 4) };
        // The map's header takes 12 bytes, hence the offset 12 to the format 12 table behind it.
        // That table's length is 16 + 12 × 3 = 52 bytes.
        var cmap = Be((ushort)0, (ushort)1, (ushort)3, (ushort)10, 12u)
            .Concat(Be((ushort)12, (ushort)0, (uint)(16 + 12 * groups.Length), 0u, (uint)groups.Length))
            .Concat(groups.SelectMany(g => Be(g.First, g.Last, g.Glyph))).ToArray();
        var tables = new[] { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx) };
        var font = new List<byte>(Be(0x00010000u, (ushort)tables.Length, (ushort)0, (ushort)0, (ushort)0));
        // Table data begins after the 12-byte header and four 16-byte directory entries, at byte
        // 76. The offsets add up in array order, so the loop that appends the data must keep the
        // same order.
        var offset = 12 + 16 * tables.Length;
        foreach (var (tag, data) in tables)
        {
            font.AddRange(tag.Select(c => (byte)c));
            font.AddRange(Be(0u, (uint)offset, (uint)data.Length));
            offset += data.Length;
        }
        foreach (var (_, data) in tables) font.AddRange(data);
        return [.. font];
    }

    [Fact]
    public void A_full_range_character_map_is_read()
    {
        var font = FontFileMetrics.Read(FullRangeFont());

        // At half an em: 'A' is glyph 1, 'B' glyph 2, '鬼' glyph 3 (past the last full metric), '?' the blank glyph 0.
        Assert.Equal([500f, 750f, 750f, 250f], new[] { 'A', 'B', '鬼', '?' }.Select(c => font.Advance(c, 1024)));
        Assert.True(font.HasGlyph('鬼'));
        // 'C' comes right after the group that ends at 'B', so this checks the upper end of a
        // range.
        Assert.False(font.HasGlyph('C'));
        Assert.Equal((900f, 1074f), (font.Ascent(1024), font.LineHeight(1024)));
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused()
    {
        // These 17 bytes outlast a 12-byte font header, so the stream does not end before one
        // could be read.
        var e = Assert.Throws<InvalidDataException>(() => FontFileMetrics.Read(new MemoryStream("not a font at all"u8.ToArray())));
        Assert.Contains("not a TrueType or OpenType font", e.Message);
    }
}
