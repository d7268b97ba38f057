using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;

namespace Velmo.Tests.Story;

/// <summary>Footsteps in the story's scenes: on the ground the set stands on, and only from feet the camera shows.</summary>
public class FootstepTests
{
    /// <summary>Each footstep that starts before the condition holds: its take, its volume and the clock.</summary>
    static List<(string Clip, float Volume, double At)> Listen(StoryRun run, Func<bool> until, double seconds)
    {
        var heard = new List<(string, float, double)>();
        var takes = new Dictionary<AudioSource, long>();
        run.Until(() =>
        {
            if (until()) return true;
            if (SFXPlayer.sfxPlayer is { } effects)
                foreach (var channel in effects.stepSource)
                {
                    if (channel.IsPlaying && takes.GetValueOrDefault(channel) != channel.Take)
                        heard.Add((channel.Clip!.Name, channel.Volume, run.World.Clock.Time));
                    takes[channel] = channel.Take;
                }
            // The story's own one-shots keep their channels.
            Assert.DoesNotContain(SFXPlayer.sfxPlayer?.sfxSource ?? [], c => c.Clip?.Name.StartsWith("sfx/step-") == true);
            return false;
        }, seconds, "the end of the listening");
        return heard;
    }

    [Fact]
    public void Walkers_in_the_lobby_are_heard_on_its_boards_on_channels_of_their_own_until_they_leave_the_view()
    {
        using var run = new StoryRun("CUT_INN_ShowHirosRoom1");
        run.Game.Change(d => d.sfxVolume = 0.5f);
        SFXPlayer.sfxPlayer!.ApplyVolumes();
        var view = Camera.Main!;
        var walkers = new[] { run.Find("hana"), run.Find("vorarur") };
        double lastInView = 0;
        var heard = Listen(run, () =>
        {
            var half = view.OrthographicSize * view.Aspect + Footsteps.Margin;
            if (walkers.Any(w => Math.Abs(w.Position.X - view.Node.Position.X) <= half)) lastInView = run.World.Clock.Time;
            return run.Scene != "CUT_INN_ShowHirosRoom1";
        }, 120);

        // The dogs dash out ahead, padding; the walkers' feet fall on the lobby's boards.
        var steps = heard.Where(h => !h.Clip.StartsWith("sfx/paw-", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(steps);
        Assert.Contains(heard, h => h.Clip.StartsWith("sfx/paw-", StringComparison.Ordinal));
        Assert.All(steps, h => Assert.StartsWith("sfx/step-wood-", h.Clip));
        // Quiet: a walk well below the effects' own level (0.5 in this run's settings).
        Assert.All(steps, h => Assert.InRange(h.Volume, 0.01f, Footsteps.WalkLevel * 0.5f + 1e-4f));
        // Two walkers, two feet each, every cycle of half a second or so: a steady patter, not a few stray knocks.
        // They stop to answer Kae and Aya; the patter is counted over the walk in, up to that stop.
        var walkIn = steps.TakeWhile((h, i) => i == 0 || h.At - steps[i - 1].At < 1).ToList();
        Assert.InRange(walkIn.Count / (walkIn[^1].At - walkIn[0].At), 4, 12);
        // Once both have walked out past the edge of the stopped camera, nothing more is heard.
        Assert.True(heard[^1].At <= lastInView + 1 / 30.0, $"a step at {heard[^1].At:0.00} s, after the last walker left the view at {lastInView:0.00} s");
        Assert.True(walkers[1].Position.X < view.Node.Position.X - view.OrthographicSize * view.Aspect - Footsteps.Margin);
    }

    [Fact]
    public void Dogs_running_in_are_heard_as_paws_not_as_feet_on_the_inn_s_boards()
    {
        using var run = new StoryRun("CUT_INN_HanaReceivesPhoneCall");
        var momo = run.Find("momo").Get<Animator>()!;
        var heard = Listen(run, () => momo.CurrentState == "Dog_Idle", 20);

        // Two dogs, four paws each, in a gallop of 0.3 s: a quick patter of pads, and no footstep among them.
        Assert.True(heard.Count >= 8, $"only {heard.Count} pads heard");
        Assert.All(heard, h => Assert.StartsWith("sfx/paw-", h.Clip));
    }

    [Fact]
    public void Kiyoshi_walks_the_river_bank_in_view_without_a_sound()
    {
        using var run = new StoryRun("CUT_TWNS_KiyoshiWalks1");
        var kiyoshi = run.Find("kiyoshi");
        var (from, view) = (kiyoshi.Position.X, Camera.Main!);
        var walkedInView = 0f;
        var last = from;
        var heard = Listen(run, () =>
        {
            if (run.Scene != "CUT_TWNS_KiyoshiWalks1") return true;
            if (Footsteps.InView(kiyoshi)) walkedInView += Math.Abs(kiyoshi.Position.X - last);
            last = kiyoshi.Position.X;
            return false;
        }, 60);

        Assert.True(walkedInView > 4, $"he walked only {walkedInView:0.0} units in view");
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData("00_FST2_GhostWolves1", Ground.Dirt)]
    [InlineData("CUT_INN_ShowHirosRoom2", Ground.Wood)]
    [InlineData("CUT_INN_Party1", Ground.Tatami)]
    [InlineData("CUT_VorarurWalks3", Ground.Stone)]
    public void A_scene_s_ground_is_its_set_s(string scene, Ground ground)
    {
        using var run = new StoryRun(scene);
        Assert.Equal(ground, AudioManager.audioManager!.ground);
    }
}
