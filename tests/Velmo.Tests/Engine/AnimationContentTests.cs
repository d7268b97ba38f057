/*
 * Checks that rigs, poses, costumes and clip libraries load when well formed, and otherwise fail
 * with a ContentException that gives the file, the line and the problem. The small cases build a
 * World over Stick.Content with a file written in the test, then call the World.Assets loader that
 * reads it. The last test loads the repository's own content instead, found by ContentFolder, and
 * compares joint heights summed along the bones' parents.
 */
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Tests.Engine;

public class AnimationContentTests
{
    [Theory]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 0.5: sidee }\n", 2, "no pose 'sidee'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down }\n  kyes: { 1: up }\n", 3, "no field 'kyes'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys:\n    0: down\n    0.5: up\n    0.25: side\n", 3, "time order")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 1: up }\n  ease: wobbly\n", 3, "no ease 'wobbly'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 1: up }\n  slots: { 1: { glove: on } }\n", 3, "no slot 'glove'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 1: up }\n  events: { 1: { step: toe } }\n", 3, "no foot 'toe'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down }\n  loop: true\n", 1, "more than one moment")]
    [InlineData("clips/stick.yaml", "Wave: { keys: { 0: down, 1: up }\n", 2, "")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 1: up }\n\nWave_Too:\n  alias: Wavee\n", 4, "'Wavee'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 1: up }\n  then: Idle\n", 3, "'Idle'")]
    [InlineData("clips/stick.yaml", "Wave:\n  keys: { 0: down, 1: up }\n  instead: Wavee\n", 3, "instead of 'Wavee'")]
    [InlineData("clips/props.yaml", "Lamp:\n  keys: { 0: down }\n", 2, "names no rig")]
    [InlineData("clips/props.yaml", "Lamp:\n  tracks: { glow: { glow: { 0: 1 } } }\n", 2, "cannot drive 'glow'")]
    [InlineData("clips/poses/stick.yaml", "down: {}\nup:\n  arm: 180\n  leg: 20\n", 4, "no bone 'leg'")]
    [InlineData("clips/poses/stick.yaml", "up:\n  arm: 180\n  base: down\n", 3, "must open")]
    [InlineData("cast/rigs/stick.yaml", "bones:\n  hips: {}\n  hand: { parent: arm }\n", 3, "not given above")]
    [InlineData("cast/rigs/stick.yaml", "bones:\n  hips: {}\n  hat: { parent: hips, extra: true }\n  feather: { parent: hat }\n", 4, "must be extra")]
    [InlineData("cast/costumes/stickman.yaml", "rig: stick\npicture: a.webp\nsprites:\n  hips: { rect: [0, 0, 1, 1] }\n  tail: { rect: [0, 0, 1, 1] }\n", 5, "no bone 'tail'")]
    [InlineData("cast/costumes/stickman.yaml", "rig: stick\nsprites:\n  hips: { rect: [0, 0, 1] }\n", 3, "rect should be")]
    public void A_mistake_in_a_file_is_reported_with_the_file_and_its_line(string path, string text, int line, string problem)
    {
        var world = new World(content: Stick.Content((path, text)));
        void Load()
        {
            // The first two parts of the path choose the loader. "clips/poses/stick.yaml" goes to
            // LoadPoses, while "clips/stick.yaml" splits into "clips" and "stick.yaml", matches no
            // case and loads as a library. The named loaders get fixed names, so a new case for
            // them must use the stick rig or poses, or the stickman costume.
            switch (path.Split('/')[0..2])
            {
                case ["cast", "rigs"]: world.Assets.LoadRig("stick"); break;
                case ["cast", "costumes"]: world.Assets.LoadCostume("stickman"); break;
                case ["clips", "poses"]: world.Assets.LoadPoses("stick"); break;
                default: world.Assets.LoadLibrary(path); break;
            }
        }
        // Throws accepts this exact type only, so a parser's own exception getting out of a loader
        // fails the case.
        var e = Assert.Throws<ContentException>(Load);
        Assert.Equal(path, e.ContentPath);
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void The_same_state_in_two_files_of_one_animator_is_an_error()
    {
        var world = new World(content: Stick.Content(("clips/stickman.yaml", "rig: stick\n\nRaise:\n  keys: { 0: up }\n")));
        var e = Assert.Throws<ContentException>(() => world.Assets.LoadLibrary("clips/stick.yaml", "clips/stickman.yaml"));
        Assert.Equal(("clips/stickman.yaml", 3), (e.ContentPath, e.Line));
        Assert.Contains("clips/stick.yaml:1", e.Message);
    }

    [Fact]
    public void A_gait_s_clip_plays_under_the_name_of_the_state_it_stands_in_for_only_for_those_who_gather_it()
    {
        var world = new World(content: Stick.Content(("clips/shuffle.yaml", "rig: stick\n\nShuffle:\n  instead: Raise\n  keys: { 0: down, 1: side }\n")));
        var robed = world.Assets.LoadLibrary("clips/stick.yaml", "clips/shuffle.yaml");
        // The state found keeps the name asked for and only its clip is swapped, so callers go on
        // using "Raise".
        Assert.Equal("Shuffle", robed.Find("Raise")!.Clip.Name);
        Assert.Equal("Raise", robed.Find("Raise")!.Name);
        // Loaded from the same world without the shuffle file, to show that the swap stays within
        // the library that gathered it.
        Assert.Equal("Raise", world.Assets.LoadLibrary("clips/stick.yaml").Find("Raise")!.Clip.Name);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first one holding Velmo.sln and returns the
    /// content path beside it; throws once there is no parent left.
    /// </summary>
    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmo.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository's content folder is not above the test run.");
    }

    [Fact]
    public void The_shipped_rigs_poses_and_clips_load_together_and_keep_the_measures_of_the_cast()
    {
        var world = new World(content: new FolderContent(ContentFolder()));
        var adult = world.Assets.LoadLibrary("clips/adult.yaml", "clips/hana.yaml");
        // These two loads have no asserts of their own: a mistake in either file throws and fails
        // the test.
        world.Assets.LoadLibrary("clips/dog.yaml");
        world.Assets.LoadLibrary("clips/camera.yaml");
        Assert.True(adult.Has("Hana_FST_WearMask") && adult.Has("Generic_Idle"));
        // Same, not Equal: both state names must lead to one shared clip object.
        Assert.Same(adult.Find("Hana_OnHorse")!.Clip, adult.Find("Hana_OnHorseDirect")!.Clip);

        // Standing at rest: soles 1.8 below the hips (the ankle plus a foot 0.14 high), head pivot 1.22 above them.
        float Height(Rig rig, string bone) => rig.IndexOf(bone) is var i and >= 0 ? rig.Bones[i].Rest.Y + (rig.Bones[i].Parent is var p and >= 0 ? Height(rig, rig.Bones[p].Name) : 0) : float.NaN;
        // Height adds a bone's resting Y to that of each parent up to the root, whose parent index
        // is negative. An unknown bone gives NaN, which matches no expected height, so a renamed
        // bone fails the assert.
        var a = world.Assets.LoadRig("adult");
        // The ankle rests 1.66 below the hips, and the foot's 0.14 brings the sole to 1.8.
        Assert.Equal(-1.8f, Height(a, "foot_near") - 0.14f, 4);
        Assert.Equal(-1.8f, Height(a, "foot_far") - 0.14f, 4);
        Assert.Equal(1.22f, Height(a, "head"), 4);
        Assert.Equal(0.96f, Height(a, "arm_upper_near"), 4);
        var d = world.Assets.LoadRig("dog");
        // Fore and hind paws differ in height, 0.08 and 0.06, so their joints rest at -0.52 and
        // -0.54 for the soles to meet the same ground.
        Assert.Equal(-0.6f, Height(d, "fore_paw_near") - 0.08f, 4);
        Assert.Equal(-0.6f, Height(d, "hind_paw_far") - 0.06f, 4);
    }
}
