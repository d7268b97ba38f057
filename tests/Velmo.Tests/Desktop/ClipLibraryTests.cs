/*
 * Checks how ClipLibrary answers a clip file that cannot be decoded and one that is not there:
 * silence with one message for the first, a ContentException for the second. Clip() writes the
 * files under the test's own folder, and Frames() drains an opened source to tell silence from
 * sound.
 */
using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Desktop;

public sealed class ClipLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmo-clips-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A real clip of the game, whole or cut to its first bytes, as a copy left half-written would be.</summary>
    AudioClip Clip(string name, string kind, int? cutTo = null)
    {
        var whole = File.ReadAllBytes(Path.Combine(TextFontTests.ContentFolder, "audio", "ui", "start.ogg"));
        var path = Path.Combine(folder, "audio", $"{name}.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, cutTo is { } n ? whole[..n] : whole);
        return new AudioClip(name, 1, false, kind);
    }

    /// <summary>
    /// Adds up what Read returns until it gives 0, so the source has to end; 0 in total means
    /// silence.
    /// </summary>
    static int Frames(ISampleSource source)
    {
        var buffer = new float[1024];
        int total = 0, read;
        while ((read = source.Read(buffer)) > 0) total += read;
        return total;
    }

    [Theory]
    [InlineData("music", 100)]
    [InlineData("effect", 100)]
    [InlineData("music", 1)]
    [InlineData("effect", 1)]
    public void A_clip_that_cannot_be_decoded_plays_silent_and_is_named_once(string kind, int cutTo)
    {
        var said = new List<string>();
        var library = new ClipLibrary(new FolderContent(folder), said.Add);
        var broken = Clip("cut", kind, cutTo);
        var sound = Clip("whole", kind);

        for (var voice = 0; voice < 3; voice++)
        {
            using var source = library.Open(broken);
            Assert.Equal(0, Frames(source));
        }
        using (var source = library.Open(sound)) Assert.True(Frames(source) > 0);

        // Three openings of the cut clip and one of the whole must leave a single message.
        var line = Assert.Single(said);
        Assert.StartsWith("Velmo plays audio/cut.ogg silent: ", line);
    }

    [Fact]
    public void A_missing_clip_is_still_a_content_error()
    {
        var library = new ClipLibrary(new FolderContent(folder), _ => { });
        // No file was written for this name, and Open itself must throw, before any reading.
        Assert.Throws<ContentException>(() => library.Open(new AudioClip("gone", 1, false, "effect")));
    }
}
