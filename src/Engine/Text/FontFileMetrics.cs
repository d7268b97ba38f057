/*
 * Turns a font's bytes into the numbers text layout asks for, held in memory so no measure touches
 * the file again. Read finds four tables by tag, checks the values later divisions and lookups
 * depend on, and passes them to the private constructor. The character map comes from one chosen
 * subtable, decoded by the reader for its format. After that the object does not change: each
 * measure scales font units by size over units per em. Bad input that the checks catch raises
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Velmo.Engine;

/// <summary>
/// Metrics read from a TrueType or OpenType file: the character map (formats 4 and 12), horizontal advances and the
/// line metrics of the horizontal header. Outlines are left to the host, which draws the glyphs. The game's text lies
/// in the basic plane, which is all that is kept of the map.
/// </summary>
public sealed class FontFileMetrics : IFontMetrics
{
    /// <summary>
    /// Holds no entry for glyph 0, the missing glyph, so a key's presence alone answers HasGlyph.
    /// </summary>
    readonly Dictionary<char, ushort> glyphs;
    /// <summary>
    /// Indexed by glyph and never empty, since Read refuses a metric count of 0; the clamp in
    /// Advance relies on that.
    /// </summary>
    readonly ushort[] advances;
    readonly float unitsPerEm;
    readonly short ascender, descender, lineGap;

    FontFileMetrics(Dictionary<char, ushort> glyphs, ushort[] advances, ushort unitsPerEm, short ascender, short descender, short lineGap)
    {
        this.glyphs = glyphs;
        this.advances = advances;
        this.unitsPerEm = unitsPerEm;
        this.ascender = ascender;
        this.descender = descender;
        this.lineGap = lineGap;
    }

    /// <summary>How many characters the font maps to glyphs.</summary>
    public int CharacterCount => glyphs.Count;

    public float Advance(char c, float size)
    {
        // A character the map lacks gives glyph 0, so it takes the missing glyph's advance. With
        // 1000 units per em, an advance of 600 at size 20 comes to 12.
        var glyph = glyphs.GetValueOrDefault(c);
        // Glyphs past the last full metric share its advance, as monospaced runs at the end of a font do.
        return advances[Math.Min(glyph, advances.Length - 1)] * size / unitsPerEm;
    }

    /// <summary>
    /// The descender is normally negative, so subtracting it adds the depth below the baseline:
    /// 800, -200 and a gap of 90 at size 20, over 1000 units, give 21.8.
    /// </summary>
    public float LineHeight(float size) => (ascender - descender + lineGap) * size / unitsPerEm;

    public float Ascent(float size) => ascender * size / unitsPerEm;

    public bool HasGlyph(char c) => glyphs.ContainsKey(c);

    public static FontFileMetrics Read(Stream stream)
    {
        // Table offsets count from the start of the font, so the bytes are gathered first; the
        // stream is read from its current position and left open.
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return Read(buffer.ToArray());
    }

    public static FontFileMetrics Read(ReadOnlySpan<byte> font)
    {
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var cmap = Table(font, "cmap");

        var unitsPerEm = U16(head, 18);
        // The measures divide by this value, so 0 would make them infinite or NaN.
        if (unitsPerEm == 0) throw new InvalidDataException("the font's head table gives 0 units per em");
        var metricCount = U16(hhea, 34);
        if (metricCount == 0 || hmtx.Length < metricCount * 4) throw new InvalidDataException("the font's horizontal metrics are cut short");
        var advances = new ushort[metricCount];
        // Each full metric takes four bytes, the advance and then a side bearing, which is
        // skipped.
        for (var i = 0; i < metricCount; i++) advances[i] = U16(hmtx, i * 4);

        return new FontFileMetrics(ReadCharacterMap(cmap), advances, unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8));
    }

    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12) throw new InvalidDataException("the file is too short to be a font");
        var version = U32(font, 0);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) throw new InvalidDataException("the file is not a TrueType or OpenType font");
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + i * 16;
            // A directory that is cut short ends the search, and the table is then reported as
            // absent.
            if (font.Length < entry + 16) break;
            if (font[entry] != tag[0] || font[entry + 1] != tag[1] || font[entry + 2] != tag[2] || font[entry + 3] != tag[3]) continue;
            var offset = (int)U32(font, entry + 8);
            var length = (int)U32(font, entry + 12);
            // Values above int.MaxValue turn negative in the casts, which the first two tests
            // catch.
            if (offset < 0 || length < 0 || offset + length > font.Length) throw new InvalidDataException($"the font's {tag} table lies outside the file");
            return font.Slice(offset, length);
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    /// <summary>Reads the Unicode map, preferring the full-range format 12 over the basic-plane format 4.</summary>
    static Dictionary<char, ushort> ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        var count = U16(cmap, 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + i * 8;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            // A subtable starting past the end is passed over, so another record can still serve.
            if (offset + 2 > cmap.Length) continue;
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            var rank = !unicode ? 0 : U16(cmap, offset) switch { 12 => 2, 4 => 1, _ => 0 };
            // Only a strictly higher rank replaces the choice, so the first of two equal subtables
            // wins.
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map of format 4 or 12");
        var table = cmap[best..];
        return bestRank == 2 ? ReadFormat12(table) : ReadFormat4(table);
    }

    static Dictionary<char, ushort> ReadFormat12(ReadOnlySpan<byte> t)
    {
        var groups = (int)U32(t, 12);
        var map = new Dictionary<char, ushort>();
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + g * 12;
            var first = U32(t, at);
            var last = U32(t, at + 4);
            var glyph = U32(t, at + 8);
            // Character and glyph climb together: a group 65 to 67 starting at glyph 36 gives 36,
            // 37, 38. Stopping at 0xFFFF keeps the cast to char from wrapping.
            for (var c = first; c <= last && c <= 0xFFFF; c++, glyph++)
                if (glyph != 0) map[(char)c] = (ushort)glyph;
        }
        return map;
    }

    static Dictionary<char, ushort> ReadFormat4(ReadOnlySpan<byte> t)
    {
        var segments = U16(t, 6) / 2;
        var ends = 14;
        // Two bytes of padding follow the end codes. With two segments, ends lie at 14, starts at
        // 20, deltas at 24 and range offsets at 28.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        var map = new Dictionary<char, ushort>();
        for (var s = 0; s < segments; s++)
        {
            var end = U16(t, ends + s * 2);
            var start = U16(t, starts + s * 2);
            var delta = U16(t, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(t, rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The delta works modulo 65536, so it can also lower the code: 65 + 65500 wraps to
                // 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own place in the table to the glyph index of the segment's first character.
                    var at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    if (at + 2 > t.Length) continue;
                    glyph = U16(t, at);
                    // Zero means missing before the delta is applied; adding it first would turn a
                    // gap into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[(char)c] = (ushort)glyph;
            }
        }
        return map;
    }

    /// <summary>
    /// Font numbers are big-endian. The length test makes a truncated table fail as bad data, not
    /// as a slicing error.
    /// </summary>
    static ushort U16(ReadOnlySpan<byte> b, int at) =>
        at + 2 <= b.Length ? BinaryPrimitives.ReadUInt16BigEndian(b[at..]) : throw new InvalidDataException("a font table is cut short");

    /// <summary>
    /// Reinterprets the same 16 bits as signed: 0xFF38 becomes -200, as a descender needs.
    /// </summary>
    static short I16(ReadOnlySpan<byte> b, int at) => (short)U16(b, at);

    static uint U32(ReadOnlySpan<byte> b, int at) =>
        at + 4 <= b.Length ? BinaryPrimitives.ReadUInt32BigEndian(b[at..]) : throw new InvalidDataException("a font table is cut short");
}
