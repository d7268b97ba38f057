/*
 * Runs the sound tool's check over the repository's audio, then looks in the index for a fixed
 * list of clip keys.
 */
namespace Velmo.SoundTool.Tests;

public class CommittedAudioTests
{
    private static string AudioRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Velmo.sln"))) dir = dir.Parent;
        // The climb ends in null when no folder above the test build holds Velmo.sln.
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "content", "audio");
    }

    [Fact]
    public void Committed_clips_pass_the_check_and_match_their_index()
    {
        var log = new StringWriter();
        // Without writing, Report compares index.yaml to one built from the measured clips and
        // counts a mismatch as a problem.
        var problems = Check.Report(AudioRoot(), writeIndex: false, log);
        Assert.True(problems == 0, log.ToString());

        // The clips the story asks for by name are all there.
        var index = File.ReadAllText(Path.Combine(AudioRoot(), "index.yaml"));
        // The newlines around a key make it match a whole line only; the index's heading lines
        // give even its first key one before it.
        foreach (var key in new[]
                 {
                     "music/main-theme", "music/forest-night", "music/town", "music/inn", "music/kiyoshi", "music/danger",
                     "music/edo-past", "music/farewell", "music/party", "ambience/forest-night", "ambience/rain",
                     "sfx/dog-bark", "sfx/temple-bell", "sfx/telephone", "ui/tap", "ui/start",
                 })
            Assert.Contains($"\n{key}:\n", index);
    }
}
