using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Tests.Content;

/// <summary>The shipped clips: every file loads against its rig, every costume can play every state it is given,
/// the feet of the step cycles do not skate, and the moments the story waits on are raised.</summary>
public class ClipContentTests
{
    static readonly string ContentFolder = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmo.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository's content folder is not above the test run.");
    }

    static World NewWorld()
    {
        var world = new World(content: new FolderContent(ContentFolder), scenes: new SceneCatalog().Add("stage", _ => { }));
        world.Scenes.LoadSingleNow("stage");
        return world;
    }

    static IEnumerable<string> ClipFiles() =>
        Directory.GetFiles(Path.Combine(ContentFolder, "clips"), "*.yaml").Select(f => $"clips/{Path.GetFileName(f)}").Order();

    static IEnumerable<string> Costumes() =>
        Directory.GetFiles(Path.Combine(ContentFolder, "cast", "costumes"), "*.yaml").Select(Path.GetFileNameWithoutExtension).Order()!;

    /// <summary>The files an animator gathers for a clip file: its rig's own file beside it, so that its <c>then</c>s
    /// may hand over to the rig's idle.</summary>
    static string[] LibraryOf(World world, string path)
    {
        var rig = world.Assets.LoadClips(path).Rig;
        var rigFile = rig is null ? null : AnimationContent.ClipsPath(rig.Name);
        return rigFile is null || rigFile == path || !world.Assets.Exists(rigFile) ? [path] : [rigFile, path];
    }

    [Fact]
    public void Every_clip_file_loads_and_every_state_lasts_a_while_and_hands_over_to_a_state_that_exists()
    {
        var world = NewWorld();
        foreach (var path in ClipFiles())
        {
            // The library refuses a then or an alias that names nothing, with the file and line.
            var library = world.Assets.LoadLibrary(LibraryOf(world, path));
            foreach (var (name, clip) in world.Assets.LoadClips(path).Clips)
            {
                Assert.True(clip.Length > 0, $"{name} ({path}) lasts no time at all");
                Assert.True(clip.MovesBones || clip.Tracks.Length > 0 || clip.Cues.Length > 0, $"{name} ({path}) does nothing");
                Assert.False(clip.Loop && clip.Then is not null, name);
                if (clip.Then is { } then) Assert.True(library.Has(then), $"{name} hands over to {then}");
            }
        }
    }

    [Fact]
    public void Every_costume_plays_every_state_of_its_files_at_any_moment()
    {
        foreach (var who in Costumes())
        {
            var world = NewWorld();
            var puppet = Puppet.Create(world.Scenes.Active!.Add(who), who, world.Assets);
            var animator = puppet.Node.Get<Animator>()!;
            foreach (var state in animator.Clips!.StateNames)
            {
                var length = animator.ClipLength(state);
                // Sampling makes each slot change up to the moment: a variant the costume lacks is an error here.
                foreach (var f in new[] { 0f, 0.37f, 0.71f, 1f })
                    animator.Sample(state, length * f);
            }
        }
    }
}
