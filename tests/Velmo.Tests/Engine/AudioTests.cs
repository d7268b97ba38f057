/*
 * Checks that sounds keep time by the world's steps alone, with no audio device, and that the
 * index of clips is read properly. Make builds a world with one speaker; a test gives its source a
 * clip, plays it, steps the world and reads the source's time and state, or the voices the mixer
 * collects from it.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class AudioTests
{
    /// <summary>
    /// Two seconds long and not a looping clip, so where a test loops it, that comes from the
    /// source's own Loop.
    /// </summary>
    static readonly AudioClip Bell = new("effects/bell", 2.0, false, "effect");

    static (World, AudioSource) Make()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", s => s.Add("speaker").Add(new AudioSource())));
        world.Scenes.LoadSingleNow("s");
        return (world, world.Scenes.Find("speaker")!.Get<AudioSource>()!);
    }

    [Fact]
    public void A_clip_plays_for_exactly_its_length_on_real_time_with_no_device()
    {
        var (world, source) = Make();
        source.Clip = Bell;
        world.Clock.TimeScale = 0; // a paused game: sounds still run out
        source.Play();
        // 31 frames of 0.0625 s make 1.9375 s, one frame short of the end. The 32nd lands on
        // exactly 2, and the time then stays at the clip's length.
        for (var i = 0; i < 31; i++)
        {
            world.Step(0.0625);
            Assert.True(source.IsPlaying, $"still playing at {world.Clock.UnscaledTime}");
        }
        Assert.Equal(1.9375f, source.Time);
        world.Step(0.0625);
        Assert.False(source.IsPlaying);
        Assert.Equal(2f, source.Time);
    }

    [Fact]
    public void Looping_pausing_and_switching_off()
    {
        var (world, source) = Make();
        source.Clip = Bell;
        source.Loop = true;
        source.Play();
        for (var i = 0; i < 40; i++) world.Step(0.0625);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time); // 2.5 s into a 2 s loop

        source.Pause();
        world.Step(0.0625);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time);
        source.UnPause();
        for (var i = 0; i < 4; i++) world.Step(0.0625);
        Assert.Equal(0.75f, source.Time);

        var voices = new List<AudioVoice>();
        world.System<AudioMixer>().CollectVoices(voices);
        var voice = Assert.Single(voices);
        Assert.Equal((Bell, 0.75, true), (voice.Clip, voice.Position, voice.Loop));

        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
        // Given the same list again, the mixer must clear it first, or the voice collected above
        // would still be there.
        world.System<AudioMixer>().CollectVoices(voices);
        Assert.Empty(voices);
    }

    [Fact]
    public void A_replay_is_a_new_take_so_the_speakers_start_it_over()
    {
        var (world, source) = Make();
        source.Clip = Bell;
        source.Play();
        world.Step(0.0625);
        // Take tells one playing from the next. The clip and source stay the same here, so only
        // this number shows that the sound was started over.
        var first = source.Take;
        source.Play();
        Assert.NotEqual(first, source.Take);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void The_index_gives_lengths_and_names_the_line_of_a_mistake()
    {
        var index = AudioIndex.Read("audio/index.yaml", new StringReader("""
            music/main-theme:
              seconds: 72.5
              loop: true
              kind: music
            effects/door: { seconds: 1.25 }
            """));
        Assert.Equal(new AudioClip("music/main-theme", 72.5, true, "music"), index["music/main-theme"]);
        // The path is made from the entry's name, and an entry that gives no kind is not music.
        Assert.Equal("audio/effects/door.ogg", index["effects/door"].Path);
        Assert.False(index["effects/door"].IsMusic);
        Assert.Throws<ContentException>(() => index["effects/missing"]);

        var e = Assert.Throws<ContentException>(() => AudioIndex.Read("audio/index.yaml", new StringReader("""
            effects/door: { seconds: 1.25 }
            effects/bell: { seconds: long }
            """)));
        Assert.Equal(2, e.Line);
        Assert.Contains("effects/bell", e.Message);
    }
}
