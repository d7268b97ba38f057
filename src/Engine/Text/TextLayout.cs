using System.Numerics;
using System.Text;

namespace Velmo.Engine;

public enum HorizontalAlign { Left, Centre, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>The box text is set in, in view pixels, and how it sits there.</summary>
public readonly record struct TextBox(
    float Width,
    float Height,
    bool Wrap = true,
    HorizontalAlign Align = HorizontalAlign.Left,
    VerticalAlign VerticalAlign = VerticalAlign.Top,
    float LineSpacing = 1f);

/// <summary>
/// One line of laid-out text: the characters it shows, where its baseline lies and how wide it is, and whether it had
/// to end inside a word because no break the rules like fitted.
/// </summary>
public readonly record struct TextLine(string Text, float X, float Baseline, float Width, bool EndsInWord = false);

/// <summary>Text set in a box: its lines, and the run the host draws, positioned relative to the box's top left.</summary>
public sealed class TextBlock
{
    public required IReadOnlyList<TextLine> Lines { get; init; }
    public required TextRun Run { get; init; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public required float Height { get; init; }
}

/// <summary>
/// Breaks text into lines that fit a box and places every character on its line. Explicit line breaks always
/// break; a word wider than the box is broken where it overflows. Spaces at the end of a line hang outside it. A
/// paragraph whose last line would hold only a scrap of a few characters is set narrower, so that its lines even out.
/// </summary>
public static class TextLayout
{
    public static TextBlock Lay(string text, string font, IFontMetrics metrics, float size, TextBox box)
    {
        var chars = text.ToCharArray();
        var advances = new float[chars.Length];
        for (var i = 0; i < chars.Length; i++) advances[i] = LineBreaking.IsMark(chars[i]) ? 0 : metrics.Advance(chars[i], size);

        var ranges = new List<LineRange>();
        var start = 0;
        for (var i = 0; i <= chars.Length; i++)
        {
            if (i < chars.Length && !LineBreaking.IsNewLine(chars[i])) continue;
            BreakParagraph(chars, advances, start, i, box.Wrap ? box.Width : float.PositiveInfinity, size, ranges);
            if (i + 1 < chars.Length && chars[i] == '\r' && chars[i + 1] == '\n') i++;
            start = i + 1;
        }

        var lineHeight = metrics.LineHeight(size);
        var step = lineHeight * box.LineSpacing;
        var height = ranges.Count == 0 ? 0 : (ranges.Count - 1) * step + lineHeight;
        var top = box.VerticalAlign switch
        {
            VerticalAlign.Middle => (box.Height - height) / 2,
            VerticalAlign.Bottom => box.Height - height,
            _ => 0,
        };
        var ascent = metrics.Ascent(size);

        var lines = new TextLine[ranges.Count];
        var drawn = new StringBuilder();
        var positions = new List<Vector2>();
        for (var l = 0; l < ranges.Count; l++)
        {
            var (from, to, inWord) = ranges[l];
            var end = TrimEnd(chars, from, to);
            var width = 0f;
            for (var i = from; i < end; i++) width += advances[i];
            var x = box.Align switch
            {
                HorizontalAlign.Centre => (box.Width - width) / 2,
                HorizontalAlign.Right => box.Width - width,
                _ => 0,
            };
            var baseline = top + ascent + l * step;
            var line = new StringBuilder();
            var pen = x;
            for (var i = from; i < end; i++)
            {
                var c = chars[i];
                if (LineBreaking.IsMark(c)) continue;
                line.Append(c);
                if (!LineBreaking.IsSpace(c))
                {
                    drawn.Append(c);
                    positions.Add(new Vector2(pen, baseline));
                }
                pen += advances[i];
            }
            lines[l] = new TextLine(line.ToString(), x, baseline, width, inWord);
        }

        return new TextBlock
        {
            Lines = lines,
            Height = height,
            Run = new TextRun { Font = font, Size = size, Text = drawn.ToString(), Positions = [.. positions] },
        };
    }

    /// <summary>The characters of one line, from its first to just past its last, and whether it ends inside a word.</summary>
    readonly record struct LineRange(int Start, int End, bool InWord);

    // A last line narrower than this many ems is a scrap: up to three Japanese characters (声……), a short English word.
    const float ScrapEms = 4f;

    // Setting a paragraph narrower to mend a scrap goes no further than this share of the box.
    const float NarrowestShare = 0.6f;

    /// <summary>
    /// The lines of one paragraph, filled greedily. When that leaves a scrap on the last line, the paragraph is set
    /// narrower, half an em at a time, until the scrap has company: as many lines, and no more of them inside a word.
    /// </summary>
    static void BreakParagraph(char[] cps, float[] advances, int start, int end, float width, float size, List<LineRange> lines)
    {
        var first = lines.Count;
        var breaks = Fill(cps, advances, start, end, width, lines);
        var count = lines.Count - first;
        if (count < 2 || !IsScrap(lines[^1], cps, advances, size)) return;

        var narrower = new List<LineRange>(count);
        for (var w = width - size / 2; w >= width * NarrowestShare; w -= size / 2)
        {
            narrower.Clear();
            var narrowerBreaks = Fill(cps, advances, start, end, w, narrower);
            if (narrowerBreaks.InWord > breaks.InWord || narrowerBreaks.Forced > breaks.Forced || narrower.Count != count) return;
            if (IsScrap(narrower[^1], cps, advances, size)) continue;
            lines.RemoveRange(first, count);
            lines.AddRange(narrower);
            return;
        }
    }

    static bool IsScrap(LineRange line, char[] cps, float[] advances, float size)
    {
        var width = 0f;
        var end = TrimEnd(cps, line.Start, line.End);
        for (var i = line.Start; i < end; i++) width += advances[i];
        return width < ScrapEms * size;
    }

    /// <summary>
    /// Greedy filling: each line takes as much as fits, then ends at the last place between words or phrases, or, when
    /// it has none, at the last place inside a word the rules allow, or, in a word longer than the line, where it
    /// overflows. Returns how many lines end inside a word, and how many of those had to be cut where they overflowed.
    /// </summary>
    static (int InWord, int Forced) Fill(char[] cps, float[] advances, int start, int end, float width, List<LineRange> lines)
    {
        var lineStart = start;
        var used = 0f;
        int lastPhrase = -1, lastInWord = -1, inWords = 0, forced = 0;
        void Consider(int at)
        {
            switch (LineBreaking.Before(cps, at))
            {
                case LineBreak.Phrase: lastPhrase = lastInWord = at; break;
                case LineBreak.InWord: lastInWord = at; break;
            }
        }
        for (var i = start; i < end; i++)
        {
            if (i > lineStart) Consider(i);
            // A space never overflows: it hangs, and the break falls after it. What is carried over may overflow again.
            while (!LineBreaking.IsSpace(cps[i]) && i > lineStart && used + advances[i] > width)
            {
                var inWord = lastPhrase <= lineStart;
                var cut = inWord && lastInWord <= lineStart;
                var at = !inWord ? lastPhrase : !cut ? lastInWord : ForcedBreak(cps, lineStart, i);
                lines.Add(new LineRange(lineStart, at, inWord));
                if (inWord) inWords++;
                if (cut) forced++;
                lineStart = at;
                lastPhrase = lastInWord = -1;
                used = 0;
                for (var j = lineStart; j < i; j++) used += advances[j];
                for (var j = lineStart + 1; j <= i; j++) Consider(j);
            }
            used += advances[i];
        }
        lines.Add(new LineRange(lineStart, end, false));
        return (inWords, forced);
    }

    // No allowed break in a line that overflows: a word longer than the box. It breaks where it overflows, one character
    // earlier if that would start the next line with a mark that may not start one, and never starts a line with a space.
    static int ForcedBreak(char[] cps, int lineStart, int overflow)
    {
        var at = overflow - 1 > lineStart && LineBreaking.CannotStartLine(cps[overflow]) ? overflow - 1 : overflow;
        while (at < overflow && LineBreaking.IsSpace(cps[at])) at++;
        return at;
    }

    static int TrimEnd(char[] cps, int from, int to)
    {
        while (to > from && LineBreaking.IsSpace(cps[to - 1])) to--;
        return to;
    }

}
