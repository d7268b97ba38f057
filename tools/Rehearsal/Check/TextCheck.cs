/*
 * Gathers the text files of the dialogue folders into one entry per folder and key, holding that
 * key's pages in each language. Keys and Unshown use only the names from that walk, while Run
 * examines the pages and returns its findings as messages. Run lays each page out with the font,
 * text size and page label size taken from the game's own settings and template, so a change there
 * changes what passes. The first language is the yardstick for page counts and speakers.
 */
using System.Globalization;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// The dialogue texts as the box will show them: each in every language, page for page with the same speakers,
/// in letters the language's font has, no page taller than the box's page label, and no line ending inside a word.
/// </summary>
public static class TextCheck
{
    /// <summary>
    /// Supplies the folders and language suffixes, so the check looks where the dialogue's own
    /// settings point.
    /// </summary>
    static readonly Dialogue Box = new();
    static readonly Localization Lettering = new();

    /// <summary>Every key some chapter folder has a text for, in any language.</summary>
    public static HashSet<string> Keys(IContentSource content) => [.. Texts(content).Select(t => t.Key)];

    /// <summary>
    /// The texts no script or scene shows, each as <c>text/FOLDER/KEY</c>, the developers' own (<c>_DBG_</c>) aside. A
    /// key shown anywhere counts as shown in every chapter's folder, since an Edo episode reads its keys from the folder
    /// of the chapter that launched it.
    /// </summary>
    public static IEnumerable<string> Unshown(IContentSource content, IReadOnlySet<string> shown) =>
        Texts(content).Where(t => !shown.Contains(t.Key) && !t.Key.StartsWith("_DBG_", StringComparison.Ordinal)).Select(t => t.Folder + t.Key);

    /// <summary>
    /// Pages is indexed by language in the order of languageExtension, with null where that
    /// language has no file. The walk is lazy but reads the files of each key it yields, even for
    /// callers that want only the key. A key found in two folders is yielded twice.
    /// </summary>
    static IEnumerable<(string Folder, string Key, string[]?[] Pages)> Texts(IContentSource content)
    {
        foreach (var folder in Box.folderPath)
        {
            // A key is the file name without its extension and the first suffix that matches, so
            // the order of suffixes matters if one ends with another. Names with no known suffix
            // become null and are dropped by OfType; Distinct then merges the languages of one
            // key.
            var keys = content.List(folder.TrimEnd('/'))
                .Where(p => p.EndsWith(Dialogue.TextExtension, StringComparison.Ordinal))
                .Select(p => Path.GetFileNameWithoutExtension(p))
                .Select(n => Box.languageExtension.FirstOrDefault(s => n.EndsWith(s, StringComparison.Ordinal)) is { } s ? n[..^s.Length] : null)
                .OfType<string>().Distinct().Order(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                var pages = Box.languageExtension.Select(suffix =>
                {
                    var path = folder + key + suffix + Dialogue.TextExtension;
                    return content.Exists(path) ? TextLines.Split(Read(content, path)) : null;
                }).ToArray();
                yield return (folder, key, pages);
            }
        }
    }

    /// <summary>
    /// Returns one message per fault, and an empty list when nothing is wrong. A fault in a text is
    /// collected, not thrown, so one run reports them all.
    /// </summary>
    public static List<string> Run(IContentSource content)
    {
        var faults = new List<string>();
        var speakers = Records.ReadSpeakers(content, new PictureSidecars(content)).speakers.Select(s => s.speakerIdentifier).ToList();
        var (width, height) = PageBox(content);
        var metrics = new Dictionary<string, FontFileMetrics>();
        // Reads each font file once and keeps its metrics, since the same font is asked for again
        // with every text.
        FontFileMetrics Metrics(string font)
        {
            if (!metrics.TryGetValue(font, out var m))
                using (var stream = content.Open(font)) metrics[font] = m = FontFileMetrics.Read(stream);
            return m;
        }
        foreach (var (folder, key, pages) in Texts(content))
        {
            // A text lacking any language gets this one fault and is skipped, because the
            // comparisons below rely on every entry of pages being present.
            var missing = Box.languageExtension.Where((_, i) => pages[i] is null).ToList();
            if (missing.Count > 0)
            {
                faults.Add($"text {key}: {folder} has no{string.Join(" nor", missing.Select(m => $" \"{key}{m}{Dialogue.TextExtension}\""))}");
                continue;
            }
            for (var language = 0; language < pages.Length; language++)
            {
                var these = pages[language]!;
                var suffix = Box.languageExtension[language].Trim();
                // A differing page count does not end the check, so the speaker comparison below
                // must first test that the first language has a page p.
                if (language > 0 && these.Length != pages[0]!.Length)
                    faults.Add($"text {key}: {these.Length} pages in {suffix}, {pages[0]!.Length} in {Box.languageExtension[0].Trim()}");
                // When there are fewer fonts than languages, the last font serves the rest: with
                // two fonts, languages 1, 2 and 3 all use font 1.
                var font = Lettering.fontPath[Math.Min(language, Lettering.fontPath.Length - 1)];
                var m = Metrics(font);
                for (var p = 0; p < these.Length; p++)
                {
                    var page = these[p];
                    // Tags come out in the order of the speakers list, not of the page, so two
                    // languages naming the same speakers in a different order still agree.
                    var tags = speakers.Where(s => page.Contains(s, StringComparison.Ordinal)).ToList();
                    if (language > 0 && p < pages[0]!.Length && !tags.SequenceEqual(speakers.Where(s => pages[0]![p].Contains(s, StringComparison.Ordinal))))
                        faults.Add($"text {key}: page {p + 1} in {suffix} is spoken by {Who(tags)}, in {Box.languageExtension[0].Trim()} by {Who(speakers.Where(s => pages[0]![p].Contains(s, StringComparison.Ordinal)))}");
                    // Speaker tags are taken out and the ends trimmed before the mood is read, as
                    // the mood must open what remains. Only the text left after both is checked
                    // for letters and measured.
                    var (mood, shown) = PageMood.Read(tags.Aggregate(page, (t, s) => t.Replace(s, "", StringComparison.Ordinal)).Trim());
                    if (mood is null) faults.Add($"text {key}: page {p + 1} in {suffix} opens with a mood that is none of {string.Join(", ", Enum.GetNames<Mood>())}");
                    if (shown.Length == 0) faults.Add($"text {key}: page {p + 1} in {suffix} is empty");
                    var absent = shown.Where(c => !char.IsWhiteSpace(c) && !m.HasGlyph(c)).Distinct().ToList();
                    if (absent.Count > 0) faults.Add($"text {key}: page {p + 1} in {suffix} has {string.Join(" ", absent)}, which {font} lacks");
                    // The label holds as many lines as its height rounds to; the frame below it takes the descenders.
                    var holds = Math.Max(1, (int)MathF.Round(height / m.LineHeight(Lettering.commonTextSize)));
                    var lines = TextLayout.Lay(shown, font, m, Lettering.commonTextSize, new TextBox(width, height)).Lines;
                    // A label 100 high with lines of 30 holds 3, from 3.33 rounded. A fourth line
                    // is then a fault, and lines[3], the first that does not fit, is quoted.
                    if (lines.Count > holds)
                        faults.Add($"text {key}: page {p + 1} in {suffix} takes {lines.Count} lines where the box holds {holds}, from \"{lines[holds].Text}\"");
                    foreach (var line in lines.Where(l => l.EndsInWord))
                        faults.Add($"text {key}: page {p + 1} in {suffix} breaks inside a word after \"{line.Text}\": shorten it, or mark a break");
                }
            }
        }
        return faults;
    }

    static string Who(IEnumerable<string> tags) => tags.Any() ? string.Concat(tags) : "no one";

    static string Read(IContentSource content, string path)
    {
        using var reader = new StreamReader(content.Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>The page label's size in the dialogue box's template.</summary>
    static (float Width, float Height) PageBox(IContentSource content)
    {
        var root = (YamlMappingNode)YamlText.Load(content, "scenes/templates/dialogue-box.yaml");
        var page = Child(Child(root, "frame"), "page");
        // Takes the first component that has a UiRect; a template whose page has none throws here.
        var rect = ((YamlSequenceNode)page["components"]).Children.OfType<YamlMappingNode>()
            .Select(c => c.Children.TryGetValue("UiRect", out var r) ? (YamlMappingNode)r : null).First(r => r is not null)!;
        // Invariant culture keeps a size such as 12.5 from being misread on a machine that writes
        // decimals with a comma.
        var size = ((YamlSequenceNode)rect["size"]).Children.Select(n => float.Parse(((YamlScalarNode)n).Value!, CultureInfo.InvariantCulture)).ToArray();
        return (size[0], size[1]);
    }

    /// <summary>
    /// Looks only at direct children, takes the first of that name and throws if there is none, so
    /// renaming a node in the template stops the check.
    /// </summary>
    static YamlMappingNode Child(YamlMappingNode node, string name) =>
        ((YamlSequenceNode)node["children"]).Children.OfType<YamlMappingNode>().First(c => ((YamlScalarNode)c["name"]).Value == name);
}
