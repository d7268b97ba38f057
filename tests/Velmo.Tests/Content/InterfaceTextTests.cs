/*
 * Collects the lines of the English and Japanese text files and the inline labels of the scene
 * files that speak of tapping, and passes only if there are none and both hint files speak of
 * clicking.
 */
using System.Text.RegularExpressions;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Content;

/// <summary>The interface's own words, as a player at a desktop reads them.</summary>
public sealed partial class InterfaceTextTests
{
    /// <summary>
    /// Word boundaries let "tape" through but catch "Tapped"; the Japanese word matches even inside
    /// a longer run of characters.
    /// </summary>
    [GeneratedRegex(@"\btap(s|ped|ping)?\b|タップ", RegexOptions.IgnoreCase)]
    private static partial Regex Tapping();

    /// <summary>The scene files' inline labels too, so no button or hint says otherwise.</summary>
    [GeneratedRegex(@"\btext: *""?([^,}""]*)")]
    private static partial Regex InlineLabel();

    [Fact]
    public void The_interface_says_click_in_both_languages_and_never_tap()
    {
        var folder = TextFontTests.ContentFolder;
        // Gathered first and asserted once, so a failure shows all offenders with their files.
        var said = new List<string>();
        foreach (var language in new[] { "en", "ja" })
            foreach (var file in Directory.GetFiles(Path.Combine(folder, "text", language), "*.txt"))
                said.AddRange(File.ReadAllLines(file).Where(l => Tapping().IsMatch(l)).Select(l => $"{Path.GetFileName(file)} ({language}): {l}"));
        // Group 1 holds the label alone: `{ text: "Tap here", size: 3 }` gives `Tap here`.
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "scenes"), "*.yaml", SearchOption.AllDirectories))
            foreach (Match label in InlineLabel().Matches(File.ReadAllText(file)))
                if (Tapping().IsMatch(label.Groups[1].Value)) said.Add($"{Path.GetFileName(file)}: {label.Groups[1].Value}");
        Assert.Empty(said);
        Assert.Contains("Click", File.ReadAllText(Path.Combine(folder, "text", "en", "hint.txt")));
        Assert.Contains("クリック", File.ReadAllText(Path.Combine(folder, "text", "ja", "hint.txt")));
    }
}
