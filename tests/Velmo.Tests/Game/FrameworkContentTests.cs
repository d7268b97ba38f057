/*
 * Checks the shipped content against what the framework's code asks of it: scene names, web links,
 * item recipes, speaker portraits, label texts and font glyphs. The tests read the repository's
 * content folder through the one FolderContent that GameWorld holds, and none of them builds a
 * world. The speaker-record theory is the exception: it makes a small content in memory, so that a
 * broken record can be tried without touching the shipped one. Label texts are split by TextAsset
 * through Lines, so line counts here are the engine's own.
 */
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Game;

/// <summary>The framework's own scenes, records and texts, as shipped.</summary>
public sealed class FrameworkContentTests
{
    static readonly FolderContent content = GameWorld.Content;

    [Fact]
    public void The_scene_names_the_framework_loads_are_scenes_and_the_links_are_web_addresses()
    {
        var names = Records.ReadStringValues(content);
        var files = Boot.Scenes(content);
        // Six of the names come from the string record and the first scene from Boot, so a scene
        // renamed in one place alone fails here with its name in the message.
        string[] framework = [.. names.chapterScene, names.titleScreen, names.endScreen, names.panelCanvasManager, names.transFadeIn, names.transFadeOut, Boot.FirstScene];
        Assert.All(framework, n => Assert.True(files.Contains(n), $"no scene {n}"));
        Assert.Equal("Screen_End", names.endScreen);
        // The host is pinned as well as the form, so pointing a link in the record at another host
        // fails here until the test is changed with it.
        Assert.All([names.websiteURL, names.privacyURL, names.facebookURL, names.twitterURL, names.instagramURL, names.youtubeURL],
            url => Assert.True(Application.IsWebAddress(url, out var uri) && uri.Host == "example.org", url));
    }

    [Fact]
    public void Items_combine_both_ways_into_the_sword_and_every_item_and_speaker_has_a_name_in_both_languages()
    {
        var pictures = new PictureSidecars(content);
        var items = Records.ReadItems(content, pictures);
        var speakers = Records.ReadSpeakers(content, pictures);
        // The recipe is held twice, once on each half: item 0 asks for item 1, item 1 asks for
        // item 0, and both give item 2. Single fails on a missing recipe and also on a second one
        // for the same partner.
        Assert.Equal(2, items.Items[0].combinables.Single(c => c.requiredItemID == 1).newItems.Single().itemID);
        Assert.Equal(2, items.Items[1].combinables.Single(c => c.requiredItemID == 0).newItems.Single().itemID);
        Assert.True(items.Items.All(i => i.itemSprite is not null));
        foreach (var language in new[] { "en", "ja" })
        {
            // A record added without its line in both languages, or a line left behind by a
            // removed record, breaks the equality.
            Assert.Equal(items.Items.Count, Lines($"text/{language}/items.txt").Length);
            Assert.Equal(speakers.speakers.Length, Lines($"text/{language}/speakers.txt").Length);
        }
        Assert.Contains(speakers.speakers, s => s.speakerIdentifier == "[HANA]" && s.speakerFace?[Mood.Calm].Picture == "pictures/portraits/hana.webp" && s.speakerFace[Mood.Worried].Picture == "pictures/portraits/hana.worried.webp");
    }

    [Theory]
    [InlineData("- { wears: hana }", ":1: a speaker needs its tag")]
    [InlineData("- { tag: \"[HANA]\" }", ":1: [HANA] needs the costumes it wears")]
    [InlineData("- { tag: \"[HANA]\", wears: [hana, nobody] }", ":1: there is no costume 'nobody'")]
    [InlineData("- { tag: \"[HANA]\", wears: hana, looks: [{ wears: kuyoin, mask: on, face: portraits/hana }] }", ":1: [HANA] does not wear 'kuyoin'")]
    [InlineData("- { tag: \"[KUYOIN]\", wears: kuyoin }", ":1: picture 'portraits/kuyoin.sad'")]
    public void A_speaker_record_names_its_costumes_and_has_a_portrait_for_every_mood(string record, string fault)
    {
        // Hana's portraits are painted in every mood; Kuyoin's sad one is missing.
        var files = new Dictionary<string, string> { [Records.SpeakersPath] = record, ["cast/costumes/hana.yaml"] = "", ["cast/costumes/kuyoin.yaml"] = "" };
        // Hana gets a sidecar for each mood, so a record that is about her cannot fail for want of
        // a picture. Kuyoin lacks the sad one, which is what the last case must run into.
        foreach (var (who, mood) in new[] { "hana", "kuyoin" }.SelectMany(w => Moods.All.Where(m => w == "hana" || m != Mood.Sad).Select(m => (w, m))))
            files[PictureSidecars.SidecarPath(Moods.Portrait("portraits/" + who, mood))] = "size: [256, 256]\nppu: 216\npivot: [128, 128]\n";
        var content = new MemoryContent(files);
        var e = Assert.Throws<ContentException>(() => Records.ReadSpeakers(content, new PictureSidecars(content)));
        // The expected text begins at ":1:", the line of the record, which leaves open what the
        // message puts before it.
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData("preload.txt")]
    [InlineData("title.txt")]
    [InlineData("chapters.txt")]
    [InlineData("end.txt")]
    [InlineData("items.txt")]
    [InlineData("speakers.txt")]
    public void Each_label_text_has_a_line_for_every_entry_in_both_languages_and_a_glyph_for_every_character(string file)
    {
        var english = Lines($"text/en/{file}");
        var japanese = Lines($"text/ja/{file}");
        Assert.Equal(english.Length, japanese.Length);
        Assert.All(english.Concat(japanese), line => Assert.False(string.IsNullOrWhiteSpace(line)));
        // Each font is checked alone against both languages, so a glyph found in one weight does
        // not excuse its absence from the other.
        foreach (var font in new[] { "fonts/KleeOne-Regular.ttf", "fonts/KleeOne-SemiBold.ttf" })
        {
            using var stream = content.Open(font);
            var metrics = FontFileMetrics.Read(stream);
            // The space is exempt from the glyph check, and Distinct lists a missing character
            // once however often the texts use it.
            var missing = english.Concat(japanese).SelectMany(l => l).Where(c => c != ' ' && !metrics.HasGlyph(c)).Distinct().ToArray();
            Assert.True(missing.Length == 0, $"{font} lacks {new string(missing)}");
        }
    }

    static string[] Lines(string path) => new TextAsset(path, new StreamReader(content.Open(path)).ReadToEnd()).Lines;
}
