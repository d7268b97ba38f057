using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Tests.Engine;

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

    /// <summary>The files an animator gathers for a clip file: its rig's own file, and one for each shorter part of
    /// its name (a costume's own file comes with its wearer's), so that its <c>then</c>s may hand over to the rig's idle
    /// and a costume's clips may stand in for its wearer's.</summary>
    static string[] LibraryOf(World world, string path)
    {
        var rig = world.Assets.LoadClips(path).Rig;
        if (rig is null) return [path];
        return [.. Puppet.ClipFilesOf(rig.Name, Path.GetFileNameWithoutExtension(path)).Where(world.Assets.Exists).Distinct()];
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

    /// <summary>A costume on the adult rig dressed on a fresh stage, with its animator.</summary>
    static (Puppet Puppet, Animator Animator) Adult(string who = "vorarur-rags")
    {
        var world = NewWorld();
        var puppet = Puppet.Create(world.Scenes.Active!.Add(who), who, world.Assets);
        return (puppet, puppet.Node.Get<Animator>()!);
    }

    static Vector2 Sole(Puppet puppet, string foot, float below = 0.14f) =>
        Vector2.Transform(new Vector2(0, -below), puppet.Bone(foot).WorldMatrix);

    /// <summary>
    /// For each rig with step cycles: who wears it, each foot with the depth of its sole below the foot's pivot, the
    /// cycles that must be found, and how long each foot must carry the body in a cycle that never leaves the ground.
    /// </summary>
    public static TheoryData<string, string, string, string[], double> SteppingRigs() => new()
    {
        { "adult", "vorarur-rags", "foot_near:0.14 foot_far:0.14", ["Generic_Walk", "Generic_Run"], 0.4 },
        { "adult", "hana", "foot_near:0.14 foot_far:0.14", ["Hana_WalkHurt", "Hana_WalkWithLanternInHand", "Hana_WalkWithPlate"], 0.4 },
        { "adult", "kuyoin", "foot_near:0.14 foot_far:0.14", ["Kuyoin_WalkHoldingBaby", "Kuyoin_WalkHurt2", "Kuyoin_WalkWithCloakInHand", "Kuyoin_WalkWithLanternInHand"], 0.4 },
        { "adult", "marie", "foot_near:0.14 foot_far:0.14", ["Generic_Walk", "Generic_Run", "Marie_WalkWithSushi"], 0.4 },
        { "adult", "lottery-woman", "foot_near:0.14 foot_far:0.14", ["Generic_Walk", "LotteryWoman_WalkWithStick"], 0.4 },
        { "dog", "leo", "fore_paw_near:0.08 fore_paw_far:0.08 hind_paw_near:0.06 hind_paw_far:0.06", ["Dog_Walk", "Dog_WalkSore", "Dog_Trot", "Dog_Run"], 0.3 },
        { "dog", "wolf-asagiri", "fore_paw_near:0.08 fore_paw_far:0.08 hind_paw_near:0.06 hind_paw_far:0.06", ["Wolf_Run", "Dog_Trot"], 0.3 },
        { "bird", "pheasant", "leg_near:0.08 leg_far:0.08", ["BirdPheasant_Run"], 0 },
    };

    [Theory]
    [MemberData(nameof(SteppingRigs))]
    public void A_planted_foot_keeps_still_on_the_ground_while_the_body_moves_at_the_speed_the_cycle_is_made_for(
        string rig, string who, string feet, string[] expected, double walkingShare)
    {
        var world = NewWorld();
        var puppet = Puppet.Create(world.Scenes.Active!.Add(who), who, world.Assets);
        var animator = puppet.Node.Get<Animator>()!;
        var soles = feet.Split(' ').Select(f => f.Split(':')).ToDictionary(f => f[0], f => float.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture));
        var scale = Math.Abs(puppet.RigNode.LossyScale.X);
        var ground = -puppet.Rig.Soles * scale;
        var cycles = animator.Clips!.StateNames.Where(s => animator.Clips.Find(s)!.Clip is { Speed: > 0 } c && c.Rig?.Name == rig).ToList();
        Assert.All(expected, state => Assert.Contains(state, cycles));
        foreach (var state in cycles)
        {
            var clip = animator.Clips.Find(state)!.Clip;
            const int Samples = 240;
            var planted = soles.Keys.ToDictionary(f => f, _ => new List<List<float>>());
            var allUp = 0;
            for (var i = 0; i <= Samples * 2; i++)
            {
                var t = (float)(clip.Length * i / Samples);
                puppet.Node.LocalPosition = new Vector3(clip.Speed * scale * t, 0, 0);
                animator.Sample(state, t);
                var down = 0;
                foreach (var (foot, runs) in planted)
                {
                    var sole = Sole(puppet, foot, soles[foot]);
                    var onGround = sole.Y <= ground + 0.005f * scale;
                    Assert.True(sole.Y > ground - 0.03f * scale, $"{state}: the {foot} sinks into the floor at {t:0.000} s");
                    if (!onGround) { runs.Add([]); continue; }
                    if (runs.Count == 0) runs.Add([]);
                    runs[^1].Add(sole.X / scale);
                    down++;
                }
                if (down == 0) allUp++;
            }
            foreach (var (foot, runs) in planted)
            {
                foreach (var run in runs.Where(r => r.Count > 1))
                    Assert.True(run.Max() - run.Min() < 0.02f, $"{state}: the planted {foot} slides {run.Max() - run.Min():0.000} units");
                // A foot that never touches down would pass the slide check too, so each must carry the body a while.
                var share = runs.Sum(r => r.Count) / (2.0 * Samples);
                Assert.True(share > (state.Contains("Run") ? 0.15 : walkingShare), $"{state}: the {foot} is down only {share:P0} of the time");
            }
            if (!state.Contains("Run")) Assert.True(allUp == 0, $"{state}: a walk leaves the ground in {allUp} samples");
        }
    }

    /// <summary>Who goes how fast in the story's scripts: the player's walk and run, the slow and brisk walks of the
    /// actors, a kimono's patter walking and running, a walk with a load, the runs of a chase.</summary>
    public static TheoryData<string, string, float> ScriptedPaces() => new()
    {
        { "vorarur-rags", "Generic_Walk", 5.5f }, { "vorarur-rags", "Generic_Walk", 1.5f }, { "hana", "Generic_Walk", 4 },
        { "marie", "Generic_Walk", 5 }, { "lottery-woman", "LotteryWoman_WalkWithStick", 4 }, { "kuyoin", "Kuyoin_WalkHoldingBaby", 4 },
        { "vorarur-rags", "Generic_Run", 13 }, { "hana", "Generic_Run", 20 }, { "kuyoin", "Generic_Run", 9 }, { "marie", "Generic_Run", 9 },
        { "vorarur-clean", "Generic_Run", 13 },
    };

    [Theory]
    [MemberData(nameof(ScriptedPaces))]
    public void An_actor_sent_off_at_a_script_s_speed_keeps_each_planted_foot_still_on_the_ground(string who, string state, float speed)
    {
        var world = NewWorld();
        var node = world.Scenes.Active!.Add(who);
        var puppet = Puppet.Create(node, who, world.Assets);
        var actor = node.Add(new Velmo.Game.Handler_NPC { trans = node, anim = node.Get<Animator>()! });
        var ground = -puppet.Rig.Soles * Math.Abs(puppet.RigNode.LossyScale.X);
        actor.MoveAndDisable(state, speed, crossfade: false, time: 0, faceLeft: false);
        world.Run(1, 1 / 60.0); // from the first step, on the ramp up to full speed and past it

        var planted = new Dictionary<string, List<List<float>>> { ["foot_near"] = [], ["foot_far"] = [] };
        for (var frame = 0; frame < 90; frame++)
        {
            world.Run(1, 1 / 60.0);
            foreach (var (foot, runs) in planted)
            {
                var sole = Sole(puppet, foot);
                if (sole.Y > ground + 0.01f) runs.Add([]);
                else
                {
                    if (runs.Count == 0) runs.Add([]);
                    runs[^1].Add(sole.X);
                }
            }
        }
        foreach (var (foot, runs) in planted)
        {
            var contacts = runs.Where(r => r.Count > 2).ToList();
            Assert.True(contacts.Count > 0, $"{who} at {speed}: the {foot} never comes down");
            foreach (var run in contacts)
                Assert.True(run.Max() - run.Min() < 0.03f, $"{who} at {speed}: the planted {foot} slides {run.Max() - run.Min():0.000} units");
        }
    }

    [Fact]
    public void Actors_sent_off_together_step_out_of_time_with_each_other()
    {
        var world = NewWorld();
        var animators = new[] { "hana", "kuyoin", "vorarur-rags" }.Select(who =>
        {
            var node = world.Scenes.Active!.Add(who);
            Puppet.Create(node, who, world.Assets);
            var actor = node.Add(new Velmo.Game.Handler_NPC { trans = node, anim = node.Get<Animator>()! });
            actor.MoveAndDisable("Generic_Walk", 4, crossfade: false, time: 0, faceLeft: false);
            return actor.anim;
        }).ToList();
        world.Run(30, 1 / 60.0);
        for (var i = 0; i < animators.Count; i++)
            for (var j = i + 1; j < animators.Count; j++)
            {
                var apart = Math.Abs(animators[i].NormalizedTime - animators[j].NormalizedTime) % 1;
                Assert.True(apart is > 0.15f and < 0.85f, $"walkers {i} and {j} step within {Math.Min(apart, 1 - apart):P0} of a stride of each other");
            }
    }

    [Fact]
    public void Every_walk_and_run_sounds_a_step_as_each_foot_comes_down_and_at_no_other_time()
    {
        // Each file's cycles are played on a costume that reads it: the rig's own on Vorarur, the rest on their owners.
        var checkedStates = new HashSet<string>();
        foreach (var who in Costumes())
        {
            var world = NewWorld();
            var puppet = Puppet.Create(world.Scenes.Active!.Add(who), who, world.Assets);
            if (puppet.Rig.Name != "adult") continue;
            var animator = puppet.Node.Get<Animator>()!;
            var scale = Math.Abs(puppet.RigNode.LossyScale.X);
            var ground = -puppet.Rig.Soles * scale;
            foreach (var state in animator.Clips!.StateNames.Where(s => animator.Clips.Find(s)!.Clip.Speed > 0 && checkedStates.Add(s)))
            {
                var clip = animator.Clips.Find(state)!.Clip;
                // Touchdowns: the first sample of each foot on the floor line after one off it, around the loop.
                const int Samples = 600;
                var down = new Dictionary<string, bool[]> { ["foot_near"] = new bool[Samples], ["foot_far"] = new bool[Samples] };
                for (var i = 0; i < Samples; i++)
                {
                    animator.Sample(state, (float)(clip.Length * i / Samples));
                    foreach (var (foot, onFloor) in down) onFloor[i] = Sole(puppet, foot).Y <= ground + 0.005f * scale;
                }
                var touchdowns = down.SelectMany(d => Enumerable.Range(0, Samples)
                    .Where(i => d.Value[i] && !d.Value[(i + Samples - 1) % Samples])
                    .Select(i => (Foot: d.Key, At: clip.Length * i / Samples))).ToList();
                var steps = clip.Cues.Where(c => c.Kind == CueKind.Step).Select(c => (Foot: c.Name, At: c.Time)).ToList();
                Assert.True(touchdowns.Count == 2, $"{who} {state}: touchdowns at {string.Join(", ", touchdowns)}");
                Assert.True(steps.Count == touchdowns.Count, $"{state}: {steps.Count} steps for {touchdowns.Count} touchdowns");
                // Heard within a frame of the foot landing, at 60 frames a second, counting round the loop.
                double Apart(double a, double b) => Math.Min(Math.Abs(a - b), clip.Length - Math.Abs(a - b));
                foreach (var step in steps)
                    Assert.True(touchdowns.Any(t => t.Foot == step.Foot && Apart(t.At, step.At) <= 1 / 60.0),
                        $"{state}: the step of {step.Foot} at {step.At:0.000} s, but the feet land at {string.Join(", ", touchdowns)}");
                Assert.Equal(touchdowns.Select(t => t.Foot).Order(), steps.Select(t => t.Foot).Order());
            }
        }
        Assert.Contains("Generic_Walk", checkedStates);
        Assert.Contains("VorarurNew_RunPiggybackAiko", checkedStates);
    }

    [Fact]
    public void A_dog_walking_or_running_pads_once_as_each_paw_comes_down()
    {
        var world = NewWorld();
        var puppet = Puppet.Create(world.Scenes.Active!.Add("leo"), "leo", world.Assets);
        var animator = puppet.Node.Get<Animator>()!;
        var scale = Math.Abs(puppet.RigNode.LossyScale.X);
        var ground = -puppet.Rig.Soles * scale;
        var paws = new Dictionary<string, float> { ["fore_paw_near"] = 0.08f, ["fore_paw_far"] = 0.08f, ["hind_paw_near"] = 0.06f, ["hind_paw_far"] = 0.06f };
        foreach (var state in new[] { "Dog_Walk", "Dog_Trot", "Dog_Run", "Dog_RunWithMeat", "Wolf_Run" })
        {
            var clip = animator.Clips!.Find(state)!.Clip;
            const int Samples = 600;
            var down = paws.Keys.ToDictionary(p => p, _ => new bool[Samples]);
            for (var i = 0; i < Samples; i++)
            {
                animator.Sample(state, (float)(clip.Length * i / Samples));
                foreach (var (paw, onFloor) in down) onFloor[i] = Sole(puppet, paw, paws[paw]).Y <= ground + 0.005f * scale;
            }
            var touchdowns = down.SelectMany(d => Enumerable.Range(0, Samples)
                .Where(i => d.Value[i] && !d.Value[(i + Samples - 1) % Samples])
                .Select(i => (Paw: d.Key, At: clip.Length * i / Samples))).ToList();
            var pads = clip.Cues.Where(c => c.Kind == CueKind.Step).Select(c => (Paw: c.Name, At: c.Time)).ToList();
            // Each paw lands once a cycle, and is heard within a frame of landing at 60 frames a second.
            Assert.True(touchdowns.Count == 4, $"{state}: touchdowns at {string.Join(", ", touchdowns)}");
            Assert.Equal(touchdowns.Select(t => t.Paw).Order(), pads.Select(p => p.Paw).Order());
            double Apart(double a, double b) => Math.Min(Math.Abs(a - b), clip.Length - Math.Abs(a - b));
            foreach (var pad in pads)
                Assert.True(touchdowns.Any(t => t.Paw == pad.Paw && Apart(t.At, pad.At) <= 1 / 60.0),
                    $"{state}: the pad of {pad.Paw} at {pad.At:0.000} s, but the paws land at {string.Join(", ", touchdowns)}");
        }
    }

    [Fact]
    public void Kneeling_rests_both_knees_on_the_floor_line_and_standing_keeps_the_soles_on_it()
    {
        var (puppet, animator) = Adult();
        var scale = Math.Abs(puppet.RigNode.LossyScale.X);
        var ground = -puppet.Rig.Soles * scale;
        animator.Sample("Generic_Praying", 0);
        // The knee joint's centre sits a knee's thickness above the floor, neither in it nor floating.
        var knees = new[] { "shin_near", "shin_far" }.Select(b => (puppet.Bone(b).Position.Y - ground) / scale).ToArray();
        Assert.All(knees, k => Assert.InRange(k, 0.12f, 0.2f));
        Assert.InRange(Math.Abs(knees[0] - knees[1]), 0, 0.03f);
        animator.Sample("Generic_Idle", 0);
        Assert.All(new[] { "foot_near", "foot_far" }, f => Assert.InRange((Sole(puppet, f).Y - ground) / scale, -0.01f, 0.01f));
    }

    /// <summary>Hears the camera's cues as the prologue's scenes do.</summary>
    sealed class Director : Behaviour
    {
        public List<(string Cue, double At)> Heard { get; } = [];

        void MoveParty() => Heard.Add((nameof(MoveParty), World.Clock.Time));
        void ShootingStars() => Heard.Add((nameof(ShootingStars), World.Clock.Time));
    }

    [Theory]
    [InlineData("Cam_PrologueOpeningMove", "MoveParty", false)]
    [InlineData("Cam_PrologueClosureMove", "ShootingStars", true)]
    public void The_camera_moves_raise_the_cues_the_story_waits_on_once_and_at_their_moment(string state, string cue, bool atTheEnd)
    {
        var world = NewWorld();
        var rig = world.Scenes.Active!.Add("camera rig");
        var director = rig.Add(new Director());
        var animator = rig.Add(new Animator { Clips = world.Assets.LoadLibrary("clips/camera.yaml") });
        animator.Play(state);
        var length = animator.ClipLength(state);
        var start = world.Clock.Time;
        world.Run(120 + (int)(length * 30), 1 / 30.0);
        var heard = Assert.Single(director.Heard);
        Assert.Equal(cue, heard.Cue);
        var at = heard.At - start;
        // The party moves once the pan is under way; the stars fall once the last move has played.
        if (atTheEnd) Assert.InRange(at, length - 0.001, length + 1 / 30.0 + 0.001);
        else Assert.InRange(at, 0.1, length * 0.5);
    }
}
