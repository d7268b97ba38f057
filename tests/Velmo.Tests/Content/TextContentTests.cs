/*
 * Checks the shipped dialogue files against the game's own page splitting, font metrics and line
 * layout. Texts() turns the folders into one entry per key, with pages indexed in the order of
 * Box.languageExtension; index 0 is the reference the other languages are compared with. A
 * language whose file is missing stands as null: the first test reports it, while the other two
 * count it as zero pages. Each test gathers its findings in a list and asserts on it last, so one
 * bad page does not hide the next.
 */
using System.Text.RegularExpressions;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Tests.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Tests.Content;

/// <summary>
/// The dialogue texts as the box will show them: every text in both languages, page for page with the same speakers,
/// in letters the language's font has, and no page longer than the box holds.
/// </summary>
public sealed partial class TextContentTests
{
    /// <summary>
    /// Also the index of the first line too many: with 2 allowed, lines[2] is the third.
    /// </summary>
    const int LinesAPage = 2;

    static readonly Dialogue Box = new();
    static readonly Localization Lettering = new();

    /// <summary>
    /// Matches capitals and &amp; between brackets, so [A&amp;B] is one tag; a bracket holding a
    /// small letter, digit or space is not, and stays in the shown text.
    /// </summary>
    [GeneratedRegex(@"\[[A-Z&]+\]")]
    private static partial Regex Tag();

    /// <summary>Every dialogue text of every chapter folder there is, by folder and key, each language's pages.</summary>
    static IEnumerable<(string Folder, string Key, string[]?[] Pages)> Texts()
    {
        foreach (var folder in Box.folderPath)
        {
            var path = Path.Combine(TextFontTests.ContentFolder, folder);
            if (!Directory.Exists(path)) continue;
            // Each file name loses its language suffix, so the files of one text fold into one
            // key: with a suffix "-x", both a and a-x give a. A text that exists in just one
            // language still yields its key, which is how the missing one gets noticed.
            var keys = Directory.GetFiles(path, "*" + Dialogue.TextExtension)
                .Select(Path.GetFileNameWithoutExtension)
                .Select(name => Box.languageExtension.Aggregate(name!, (n, suffix) => n.EndsWith(suffix, StringComparison.Ordinal) ? n[..^suffix.Length] : n))
                .Distinct()
                .Order(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                // Null holds the place of a missing file, so pages[i] goes on matching
                // languageExtension[i].
                var pages = Box.languageExtension.Select(suffix =>
                {
                    var file = Path.Combine(path, key + suffix + Dialogue.TextExtension);
                    return File.Exists(file) ? TextLines.Split(File.ReadAllText(file)) : null;
                }).ToArray();
                yield return (folder, key, pages);
            }
        }
    }

    static string[] TagsOf(string page) => [.. Tag().Matches(page).Select(m => m.Value)];

    /// <summary>What the box shows of a page: the line without its speaker's tag or mood, trimmed as the box trims it.</summary>
    static string Shown(string page) => PageMood.Read(Tag().Replace(page, "").Trim()).Text.Trim();

    [Fact]
    public void Every_text_has_both_languages_with_the_same_pages_and_the_same_speakers_page_for_page()
    {
        var problems = new List<string>();
        var texts = Texts().ToList();
        // Folders that do not exist are skipped without a word, so a wrong content path would
        // otherwise pass with nothing checked.
        Assert.NotEmpty(texts);
        foreach (var (folder, key, pages) in texts)
        {
            var missing = Box.languageExtension.Where((_, i) => pages[i] is null).ToList();
            if (missing.Count > 0)
            {
                problems.Add($"{folder}{key}: no text{string.Join(",", missing)}");
                continue;
            }
            var english = pages[0]!;
            for (var language = 1; language < pages.Length; language++)
            {
                var other = pages[language]!;
                // Pages are paired by index, so unequal counts would pair the wrong ones or run
                // past the shorter array.
                if (other.Length != english.Length)
                {
                    problems.Add($"{folder}{key}{Box.languageExtension[language]}: {other.Length} pages, the English has {english.Length}");
                    continue;
                }
                for (var p = 0; p < english.Length; p++)
                    if (!TagsOf(english[p]).SequenceEqual(TagsOf(other[p])))
                        problems.Add($"{folder}{key}{Box.languageExtension[language]} page {p + 1}: {string.Concat(TagsOf(other[p]))} where the English has {string.Concat(TagsOf(english[p]))}");
            }
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Every_page_has_words_and_every_tag_names_a_speaker_of_the_list()
    {
        var content = new FolderContent(TextFontTests.ContentFolder);
        // Tags are looked up brackets and all, so the identifiers must carry them. As a set drops
        // duplicates, a repeated identifier lowers the count and fails the check against a names
        // text with a line for each speaker.
        var speakers = Records.ReadSpeakers(content, new PictureSidecars(content)).speakers.Select(s => s.speakerIdentifier).ToHashSet();
        // Line i of each names text names speaker i, so the lists must be as long as each other.
        foreach (var names in Box.languageExtension.Select((_, i) => $"text/{(i == 0 ? "en" : "ja")}/speakers.txt"))
            Assert.Equal(speakers.Count, TextLines.Split(File.ReadAllText(Path.Combine(TextFontTests.ContentFolder, names))).Length);

        var problems = new List<string>();
        foreach (var (folder, key, pages) in Texts())
            for (var language = 0; language < pages.Length; language++)
                for (var p = 0; p < (pages[language]?.Length ?? 0); p++)
                {
                    var page = pages[language]![p];
                    var where = $"{folder}{key}{Box.languageExtension[language]} page {p + 1}";
                    // An empty page would show as an empty box; an unknown tag would show in brackets.
                    if (Shown(page).Length == 0) problems.Add($"{where} is empty");
                    foreach (var tag in TagsOf(page).Where(t => !speakers.Contains(t))) problems.Add($"{where}: {tag} is no speaker");
                }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Every_page_is_set_in_its_languages_font_within_two_lines_of_the_box_ending_lines_between_words()
    {
        var width = PageWidth();
        var problems = new List<string>();
        foreach (var (folder, key, pages) in Texts())
            for (var language = 0; language < pages.Length; language++)
            {
                // Languages beyond the last font share it: with one font, language 1 takes index
                // min(1, 0) = 0.
                var font = Lettering.fontPath[Math.Min(language, Lettering.fontPath.Length - 1)];
                var metrics = TextFontTests.Shipped(Path.GetFileName(font));
                for (var p = 0; p < (pages[language]?.Length ?? 0); p++)
                {
                    var page = Shown(pages[language]![p]);
                    var where = $"{folder}{key}{Box.languageExtension[language]} page {p + 1}";
                    var absent = page.Where(c => !metrics.HasGlyph(c)).Distinct().ToList();
                    if (absent.Count > 0) problems.Add($"{where}: {font} has no {string.Join(" ", absent)}");
                    // Only the width is bounded; with no limit on height, a text too long shows as
                    // extra lines to count.
                    var lines = TextLayout.Lay(page, font, metrics, Lettering.commonTextSize, new TextBox(width, float.PositiveInfinity)).Lines;
                    if (lines.Count > LinesAPage) problems.Add($"{where}: {lines.Count} lines, from \"{lines[LinesAPage].Text}\"");
                    foreach (var line in lines.Where(l => l.EndsInWord)) problems.Add($"{where}: a line ends inside a word, \"{line.Text}\"");
                }
            }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>The width of the box's page label, as the dialogue box's template gives it.</summary>
    static float PageWidth()
    {
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(TextFontTests.ContentFolder, "scenes/templates/dialogue-box.yaml"))) yaml.Load(reader);
        var page = Child(Child((YamlMappingNode)yaml.Documents[0].RootNode, "frame"), "page");
        // Components are mappings keyed by component name; exactly one may hold UiRect, since
        // Single throws on none or several.
        var rect = ((YamlSequenceNode)page["components"]).Children.OfType<YamlMappingNode>()
            .Select(c => c.Children.TryGetValue("UiRect", out var r) ? (YamlMappingNode)r : null).Single(r => r is not null)!;
        // The first number of size is the width. Invariant culture reads a decimal point alike on
        // a machine whose locale uses a comma.
        return float.Parse(((YamlScalarNode)((YamlSequenceNode)rect["size"]).Children[0]).Value!, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Looks among direct children alone and throws unless exactly one has the name, so a renamed
    /// or doubled template node fails here.
    /// </summary>
    static YamlMappingNode Child(YamlMappingNode node, string name) =>
        ((YamlSequenceNode)node["children"]).Children.OfType<YamlMappingNode>().Single(c => ((YamlScalarNode)c["name"]).Value == name);
}
