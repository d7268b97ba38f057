/*
 * Checks what is heard as scenes, checkpoints, pauses and volume settings change, by reading the
 * state of the audio channels. Run prepares the saved volumes and the first checkpoint, and Scene
 * registers story scenes whose AudioManager cue sheet is compared with the checkpoints on loading.
 * BGMPlayer owns the single music channel, and SFXPlayer the one-shot, loop, drone and interface
 * channels. A channel's Take rises with each start, so the tests use it to tell a piece that goes
 * on from one that began again. Waits are measured against the fades: five seconds for music
 * between scenes, two for effects.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class SoundTests
{
    /// <summary>A run whose settings are saved, with story scenes each carrying a cue sheet.</summary>
    static GameWorld Run(float bgm = 0.5f, float sfx = 0.5f)
    {
        // The "setup" scene is loaded first so that there is a game state to change.
        // PRO_PrologueStarted is recorded because most cue sheets here begin their music at it;
        // without it they would stay silent.
        var run = new GameWorld();
        run.Story.Add("setup", s => GameWorld.AddRunManagers(s));
        run.Load("setup");
        run.Game.Change(d =>
        {
            d.bgmVolume = bgm;
            d.sfxVolume = sfx;
            d.sysVolume = 0.5f;
            d.checkPoints.Add((int)CheckPoints.PRO_PrologueStarted);
        });
        return run;
    }

    /// <summary>
    /// The sheet is filled in before it is added to its node, so the cues are in place when the
    /// component starts. The action runs again for each load, which gives every visit a fresh
    /// sheet.
    /// </summary>
    static void Scene(GameWorld run, string name, Action<AudioManager> cues) => run.Story.Add(name, s =>
    {
        GameWorld.AddRunManagers(s);
        var sheet = new AudioManager();
        cues(sheet);
        s.Add("audio").Add(sheet);
    });

    /// <summary>
    /// Looks the clip up in the current world's mixer, so a run must exist before it is called.
    /// </summary>
    static AudioClip C(string name) => World.Current.System<AudioMixer>().Clip(name);
    static BGMPlayer Music => BGMPlayer.bgmPlayer!;
    static SFXPlayer Effects => SFXPlayer.sfxPlayer!;
    static AudioSource Channel => Music.bgmSource;

    [Fact]
    public void Each_scene_carries_the_music_on_changes_it_after_a_five_second_fade_or_lets_it_fade_away()
    {
        using var run = Run();
        Scene(run, "forest", a => (a.interludeClip1, a.interludeBegin1) = (C("music/forest-night"), CheckPoints.PRO_PrologueStarted));
        Scene(run, "forest2", a => (a.interludeClip1, a.interludeBegin1) = (C("music/forest-night"), CheckPoints.PRO_PrologueStarted));
        // The first span ends at the checkpoint where the second begins, so the music depends on
        // progress alone: forest-night until PRO_Recite is saved, town from then on.
        Scene(run, "town", a =>
        {
            (a.interludeClip1, a.interludeBegin1, a.interludeEnd1) = (C("music/forest-night"), CheckPoints.PRO_PrologueStarted, CheckPoints.PRO_Recite);
            (a.interludeClip2, a.interludeBegin2) = (C("music/town"), CheckPoints.PRO_Recite);
        });
        Scene(run, "quiet", _ => { });

        run.Load("forest");
        run.Step();
        Assert.Equal(("music/forest-night", 0.5f), (Channel.Clip?.Name, Channel.Volume));
        var take = Channel.Take;
        run.Run(3);
        run.Load("forest2");
        run.Step();
        Assert.Equal(take, Channel.Take); // the same piece goes on without a break

        run.Game.SaveCheckPoint(CheckPoints.PRO_Recite);
        run.Load("town");
        // Halfway through the five-second fade the old piece is still on, at about half of 0.5, or
        // 0.25. At 5.1 s the new one has been playing for some 0.1 s, at full volume with no
        // fade-in.
        run.Run(2.5);
        Assert.Equal("music/forest-night", Channel.Clip?.Name);
        Assert.InRange(Channel.Volume, 0.2f, 0.3f);
        run.Run(2.6);
        Assert.Equal(("music/town", 0.5f), (Channel.Clip?.Name, Channel.Volume));
        Assert.InRange(Channel.Time, 0, 0.2f); // from its beginning

        // A sheet without music still ends the piece before it: the channel fades, stops and lets
        // go of its clip.
        run.Load("quiet");
        run.Run(5.1);
        Assert.False(Channel.IsPlaying);
        Assert.Null(Channel.Clip);
    }

    [Fact]
    public void A_span_that_has_ended_before_the_next_begins_fades_the_music_out_and_no_span_stays_silent()
    {
        using var run = Run();
        // Here the spans leave a gap. With PRO_Recite saved but not PRO_UseSword, the first is
        // over and the second has not begun.
        Scene(run, "between", a =>
        {
            (a.interludeClip1, a.interludeBegin1, a.interludeEnd1) = (C("music/forest-night"), CheckPoints.PRO_PrologueStarted, CheckPoints.PRO_Recite);
            (a.interludeClip2, a.interludeBegin2) = (C("music/town"), CheckPoints.PRO_UseSword);
        });
        run.Load("between");
        run.Step();
        run.Game.SaveCheckPoint(CheckPoints.PRO_Recite);
        run.Load("between");
        run.Step();
        Assert.True(Music.bgmFadingOut);
        run.Run(5.1);
        Assert.False(Channel.IsPlaying);
        // Loading the scene again in the same gap, now from silence, must not start either piece.
        run.Load("between");
        run.Run(1);
        Assert.False(Channel.IsPlaying);
        // Played by index, the second clip starts even though its checkpoint has not been reached.
        // The indexes -1 and 3 name nothing on this sheet and must leave the channel alone.
        AudioManager.audioManager!.PlayBGM(1);
        AudioManager.audioManager!.PlayBGM(-1);
        AudioManager.audioManager!.PlayLoop(3);
        Assert.Equal("music/town", Channel.Clip?.Name);
    }

    /// <summary>
    /// Each string is also a case label in the test below, so the two have to be changed together.
    /// </summary>
    public static TheoryData<string> StaleVolumeCases =>
    [
        "paused, then back to the title",
        "paused, then the chapter restarted",
        "paused during a fade-out",
        "volume raised while nothing plays",
        "muted while nothing plays",
        "a piece started during a fade-out",
    ];

    /// <summary>
    /// Each story disturbs the music channel in its own way and then starts a piece, which must be
    /// playing at the volume now set. That is 0.5 unless the story changes the setting and expected
    /// with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(StaleVolumeCases))]
    public void The_music_channel_never_keeps_a_stale_volume(string story)
    {
        using var run = Run();
        run.Story.Add("street", s =>
        {
            GameWorld.AddRunManagers(s);
            s.Add("level").Add(new LevelManager { thisScene = SceneTypes.Shinagawa1 });
        });
        run.Load("street");
        run.Step(20);
        var time = TimeScaler.timeScaler!;
        Music.PlayBGM(C("music/town"));
        var expected = 0.5f;
        switch (story)
        {
            case "paused, then back to the title":
                // The pause has taken the music down to nothing after a second, and the scene is
                // left without SetTimeScaleBack. The next piece must not inherit that zero.
                time.SetTimeScaleZero();
                run.Run(1);
                LevelManager.levelManager!.BackToTitleScreen();
                run.Step(2);
                Assert.Equal("Screen_Title", run.ActiveScene);
                Music.PlayBGM(C("music/main-theme"));
                break;
            case "paused, then the chapter restarted":
                time.SetTimeScaleZero();
                run.Run(1);
                LevelManager.levelManager!.ChangeScene_NewChapter(0, restart: true);
                run.Run(2.1);
                Music.PlayBGM(C("music/forest-night"));
                break;
            case "paused during a fade-out":
                // The pause cuts the fade short: the channel is already still 1.8 s after a
                // five-second fade began. The six seconds after resuming outlast whatever was left
                // of it.
                Music.FadeOutBGM();
                run.Run(1);
                time.SetTimeScaleZero();
                run.Run(0.8);
                Assert.False(Channel.IsPlaying);
                time.SetTimeScaleBack();
                run.Run(6);
                Assert.False(Music.bgmFadingOut);
                Music.PlayBGM(C("music/forest-night"));
                break;
            case "volume raised while nothing plays":
                // With the channel empty no piece is there to take the new setting, so the next
                // one has to pick it up when it starts.
                Music.ResetBGM();
                run.Game.Change(d => d.bgmVolume = 0.8f);
                Music.PlayBGM(C("music/forest-night"));
                expected = 0.8f;
                break;
            case "muted while nothing plays":
                Music.ResetBGM();
                run.Game.Change(d => d.bgmVolume = 0);
                // A muted piece still counts as playing: the checks below want IsPlaying true at
                // volume 0.
                Music.PlayBGM(C("music/forest-night"));
                expected = 0;
                break;
            case "a piece started during a fade-out":
                // The new piece starts 2 s into the fade and runs 4 s more. That passes the
                // five-second mark, so an old fade left running would have lowered or stopped it.
                Music.FadeOutBGM();
                run.Run(2);
                Music.PlayBGM(C("music/forest-night"));
                run.Run(4);
                break;
        }
        run.Step();
        Assert.True(Channel.IsPlaying, "music plays");
        Assert.Equal(expected, Channel.Volume);
    }

    /// <summary>
    /// Resuming must go by the settings as they stand at that moment, not by the volumes found when
    /// the pause began. Each volume is taken through zero and a positive value to show it.
    /// </summary>
    [Fact]
    public void Resuming_restores_the_set_volumes_of_music_and_effects_also_zero_and_also_when_changed_while_paused()
    {
        using var run = Run(bgm: 0, sfx: 0.5f);
        Scene(run, "inn", a => (a.loopClip1, a.interludeClip1, a.interludeBegin1) = (C("ambience/inn-room"), C("music/inn"), CheckPoints.PRO_PrologueStarted));
        run.Load("inn");
        run.Step();
        var time = TimeScaler.timeScaler!;
        var loop = Effects.sfxLoopSource[0];
        Assert.Equal((0f, 0.5f), (Channel.Volume, loop.Volume));

        time.SetTimeScaleZero();
        run.Run(0.8);
        Assert.Equal((0f, 0f, 0f), (Channel.Volume, loop.Volume, Time.TimeScale));
        run.Game.Change(d => (d.bgmVolume, d.sfxVolume) = (0.7f, 0f)); // the settings panel, while paused
        time.SetTimeScaleBack();
        run.Run(0.8);
        Assert.Equal((0.7f, 0f, 1f), (Channel.Volume, loop.Volume, Time.TimeScale));

        // Paused and resumed without a step between, so the pause has had no frame in which to
        // fade before it is undone.
        time.SetTimeScaleZero();
        run.Game.Change(d => (d.bgmVolume, d.sfxVolume) = (0f, 0.3f));
        time.SetTimeScaleBack();
        run.Run(0.8);
        Assert.Equal((0f, 0.3f), (Channel.Volume, loop.Volume));
        Assert.All(Effects.sfxSource, c => Assert.Equal(0.3f, c.Volume));
        Assert.Equal(0.5f, Effects.sysSource.Volume); // the interface channel is not the pause's
    }

    [Fact]
    public void With_the_music_muted_a_fade_out_stops_at_once_and_the_next_piece_starts_at_once()
    {
        // With the volume at 0 there is nothing to fade, so town has to be on after a single step
        // instead of five seconds later.
        using var run = Run(bgm: 0);
        Scene(run, "a", a => (a.interludeClip1, a.interludeBegin1) = (C("music/forest-night"), CheckPoints.PRO_PrologueStarted));
        Scene(run, "b", a => (a.interludeClip1, a.interludeBegin1) = (C("music/town"), CheckPoints.PRO_PrologueStarted));
        run.Load("a");
        run.Step();
        run.Load("b");
        run.Step();
        Assert.Equal("music/town", Channel.Clip?.Name);
        Assert.True(Channel.IsPlaying);
    }

    [Fact]
    public void Effects_one_shots_drop_the_sixth_and_a_scene_change_fades_every_effect_to_a_clean_silence()
    {
        using var run = Run();
        Scene(run, "river", a =>
        {
            (a.loopClip1, a.loopClip2, a.cue2) = (C("ambience/river"), C("ambience/rain"), true);
            a.droneClip = C("ambience/forest-night");
        });
        run.Load("river");
        run.Step();
        Assert.True(Effects.sfxLoopSource[0].IsPlaying);
        Assert.False(Effects.sfxLoopSource[1].IsPlaying); // held back for its cue
        var clip = C("sfx/door-knock");
        // No step passes between the calls, so no sound can end and free its channel. Once all are
        // busy, one more call must leave every Take as it was: the new sound is dropped and none
        // is cut off.
        for (var i = 0; i < 6; i++) Effects.PlaySFX(clip);
        Assert.All(Effects.sfxSource, c => Assert.True(c.IsPlaying));
        var takes = Effects.sfxSource.Select(c => c.Take).ToArray();
        Effects.PlaySFX(clip);
        Assert.Equal(takes, Effects.sfxSource.Select(c => c.Take));

        // The effects fade over two seconds, so 0.5 has come down to about 0.25 after one. At the
        // end the channels are empty but back at 0.5, ready for the next scene's sounds.
        Effects.FadeOutSFX();
        run.Run(1);
        Assert.InRange(Effects.sfxLoopSource[0].Volume, 0.2f, 0.3f);
        run.Run(1.1);
        Assert.All([Effects.droneSource, .. Effects.sfxSource, .. Effects.sfxLoopSource], c =>
        {
            Assert.False(c.IsPlaying);
            Assert.Null(c.Clip);
            Assert.Equal(0.5f, c.Volume);
        });
        Assert.False(Effects.loopDrone);
    }

    [Fact]
    public void The_drone_rests_fifteen_to_twenty_nine_seconds_between_plays_and_interval_sounds_stop_only_after_a_pair()
    {
        using var run = Run();
        Scene(run, "forest", a =>
        {
            a.droneClip = C("sfx/bird-flutter");
            (a.intervalClip1, a.intervalClip2, a.interval1, a.interval2) = (C("sfx/door-knock"), C("sfx/camera-flash"), 2, 3);
        });
        run.Load("forest");
        run.Step();
        var drone = Effects.droneSource;
        Assert.True(drone.IsPlaying);
        var starts = new List<double>();
        var wasPlaying = true;
        starts.Add(0);
        // Seventy seconds are enough for three starts even at the longest rests: two gaps of about
        // 30.1 s end at 60.2 s. A start is counted only on the frame where the drone goes from
        // silent to playing.
        for (var frame = 1; frame < 60 * 70; frame++)
        {
            run.Step();
            if (drone.IsPlaying && !wasPlaying) starts.Add(frame / 60.0);
            wasPlaying = drone.IsPlaying;
        }
        Assert.True(starts.Count >= 3, $"the drone played at {string.Join(", ", starts)}");
        // Gaps run from start to start, so each holds the clip's own 1.096 s as well as the rest.
        // Starts at 0, 18 and 40 would give gaps of 18 and 22.
        foreach (var gap in starts.Zip(starts.Skip(1), (a, b) => b - a))
            Assert.InRange(gap, 1.096 + 15 - 0.05, 1.096 + 29 + 0.1);

        // The interval sounds: stopped right after the first, one more pair still plays.
        Effects.ResetSE();
        run.Step(4 * 60);
        var played = 0;
        // Summed over all the one-shot channels, so a play is counted whichever channel takes it.
        var sfxTakes = Effects.sfxSource.Sum(c => c.Take);
        AudioManager.audioManager!.PlayLoopInterval();
        Effects.loopInterval = false;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            run.Step();
            var now = Effects.sfxSource.Sum(c => c.Take);
            played += (int)(now - sfxTakes);
            sfxTakes = now;
        }
        // One sound at the start and two from the last pair. With intervals of 2 and 3 s, twenty
        // seconds would hold far more if the flag were ignored.
        Assert.Equal(3, played);
    }

    [Fact]
    public void A_dog_of_the_cast_is_heard_on_the_scene_effects_as_its_bark_is_seen()
    {
        using var run = Run();
        run.Load("00_FST4_GhostWolves");
        // The dogs' first turn at barking comes as the scene starts; this bark is played over it.
        run.Step();
        // Silences whatever the scene has started, so that a sound heard below can only come after
        // this point.
        Effects.ResetSE();
        var momo = run.Find("momo").Get<Handler_NPC>()!;
        momo.JustAnim("Dog_Bark", true, 0);
        // The bark is tied to a moment in the animation, not to the call: nothing is heard after 3
        // frames, and it must be sounding by the ninth, 0.15 s in.
        run.Step(3);
        Assert.DoesNotContain(Effects.sfxSource, c => c.IsPlaying);
        run.Step(6);
        Assert.Contains(Effects.sfxSource, c => c is { IsPlaying: true, Clip.Name: "sfx/dog-bark" });
    }
}
