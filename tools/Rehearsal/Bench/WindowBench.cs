using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Game;
using static SDL.SDL3;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// What a change to a scene cost in the window: the load, from the frame that asked for it to the new scene's first
/// frame; the longest frame from the fade out to a second into the new scene; the memory held a second in.
/// </summary>
public sealed record SceneChange(string Scene, double LoadMilliseconds, double LongestFrame, long ResidentBytes);

/// <summary>What a frame took on the clock, and how much of it was the window thread's own processor time.</summary>
public readonly record struct FrameTime(double Milliseconds, double Own);

/// <summary>
/// The game's own renderer in a real 1280 × 720 window: a bare loop of six full-screen layers to measure the machine
/// by, the heaviest scene drawn frame after frame, and every scene loaded in the order a player meets them with the
/// sound running, its gaps counted.
/// </summary>
public sealed unsafe class WindowBench : IDisposable
{
    public const int Width = 1280, Height = 720;
    const int WarmFrames = 30;
    const int TimedFrames = 300;
    const uint GlRendererName = 0x1F01;

    readonly SDL_Window* window;
    readonly SDL_Renderer* renderer;
    readonly delegate* unmanaged<void> glFinish;
    readonly Letterbox box;

    public WindowBench(string display)
    {
        SDL_setenv_unsafe("DISPLAY", display, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new InvalidOperationException($"no video: {SDL_GetError()}");
        window = SDL_CreateWindow("Velmo", Width, Height, 0);
        renderer = window is null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null) throw new InvalidOperationException($"no window to draw in: {SDL_GetError()}");
        // Frames as fast as they come: the figure is what a frame costs, not what the screen's refresh allows.
        SDL_SetRenderVSync(renderer, 0);
        RendererName = SDL_GetRendererName(renderer) ?? "?";
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        glFinish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        GlRenderer = getString is null ? "(not GL)" : Marshal.PtrToStringUTF8((nint)getString(GlRendererName)) ?? "?";
        int w, h;
        SDL_GetRenderOutputSize(renderer, &w, &h);
        box = Letterbox.For(w, h);
    }

    public string RendererName { get; }
    public string GlRenderer { get; }

    /// <summary>What a frame of six full-screen, partly transparent layers costs, cleared and presented.</summary>
    public FrameTime BareLayers()
    {
        const int W = 1920, H = 1080;
        var texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, W, H);
        var pixels = new uint[W * H];
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                // A soft gradient at 90 % cover, premultiplied as the game's pictures are.
                uint a = 230, r = (uint)(x * a / W), g = (uint)(y * a / H), b = a / 2;
                pixels[y * W + x] = a << 24 | b << 16 | g << 8 | r;
            }
        fixed (uint* p = pixels) SDL_UpdateTexture(texture, null, (nint)p, W * 4);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        try
        {
            return Timed(() =>
            {
                SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
                SDL_RenderClear(renderer);
                for (var layer = 0; layer < 6; layer++) SDL_RenderTexture(renderer, texture, null, null);
                SDL_RenderPresent(renderer);
            });
        }
        finally
        {
            SDL_DestroyTexture(texture);
        }
    }

    /// <summary>
    /// What a whole frame of the scene costs (the game's step, the draw, the present), once it has settled; the
    /// frame after the timed ones is saved as a picture when asked, to hold the window's drawing to what it was.
    /// </summary>
    public FrameTime SceneFrames(IContentSource content, string scene, int settleFrames, string? shot = null)
    {
        using var run = new Rehearsal(content);
        using var fonts = new Fonts(content);
        using var frames = new FrameRenderer(renderer, run.World, fonts);
        var world = run.World;
        world.MakeCurrent();
        run.PlayIn(scene);
        world.Scenes.LoadSingleNow(scene);
        for (var i = 0; i < settleFrames; i++) world.Step(Rehearsal.FrameSeconds);
        world.Drawing = true;
        var time = Timed(() =>
        {
            world.Step(Rehearsal.FrameSeconds);
            frames.Draw(world.Frame, box);
            SDL_RenderPresent(renderer);
        });
        if (shot is not null)
        {
            world.Step(Rehearsal.FrameSeconds);
            frames.Draw(world.Frame, box);
            Screenshot.Read(renderer).SavePng(shot);
        }
        return time;
    }

    /// <summary>
    /// Goes from each scene to the next as the game does: the level manager's change (the HUD hidden, the fade out,
    /// the next scene readied, 2 s of real time), the load, and a second of the new scene. Paced, every frame takes
    /// a player's time and the music plays through the sound output; times the load from the frame that asks for it
    /// to the new scene's first frame on the screen, and the longest frame of the whole change. Unpaced, frames come
    /// as fast as they are drawn, without sound, for what the walk holds in memory.
    /// </summary>
    public (List<SceneChange> Changes, int Gaps, int Requests) SceneChanges(IContentSource content, IReadOnlyList<string> scenes, TextWriter log, bool paced = true)
    {
        using var run = new Rehearsal(content);
        using var fonts = new Fonts(content);
        using var frames = new FrameRenderer(renderer, run.World, fonts);
        var world = run.World;
        world.MakeCurrent();
        world.Drawing = true;
        using var sound = paced ? SoundOutput.Open(content) ?? throw new InvalidOperationException("no sound output, so no gap can be heard") : null;
        var voices = new List<AudioVoice>();
        var clock = new Stopwatch();
        var stayFrames = paced ? 60 : 10;
        // A frame's time in the game's step (and whatever was asked of the game before it) and in the draw, and the
        // window thread's own processor time in it.
        (double Step, double Draw, double Own) Frame(Action? before = null)
        {
            var work = ThreadTime.Milliseconds();
            clock.Restart();
            before?.Invoke();
            world.Step(Rehearsal.FrameSeconds);
            if (sound is not null)
            {
                world.System<AudioMixer>().CollectVoices(voices);
                sound.Follow(voices);
            }
            var step = clock.Elapsed.TotalMilliseconds;
            frames.Draw(world.Frame, box);
            SDL_RenderPresent(renderer);
            glFinish();
            var took = clock.Elapsed.TotalMilliseconds;
            work = ThreadTime.Milliseconds() - work;
            // Real time, so the sound device drains at the pace it would for a player.
            var spare = Rehearsal.FrameSeconds - took / 1000;
            if (paced && spare > 0) Thread.Sleep(TimeSpan.FromSeconds(spare));
            return (step, took - step, work);
        }

        // The first load also readies the code that every later one runs; a player meets it behind the title.
        run.PlayIn(scenes[0]);
        world.Scenes.LoadSingle(scenes[0]);
        for (var i = 0; i < stayFrames; i++) Frame();
        var changes = new List<SceneChange>();
        var clean = sound?.Starved ?? 0;
        foreach (var scene in scenes.Skip(1))
        {
            run.PlayIn(scene);
            var own = false;
            var times = new List<(double Step, double Draw, double Own)> { Frame(() => own = Ask(world, scene)) };
            var left = world.Scenes.Active;
            double load = 0;
            var loadFrame = 0;
            int? askedAt = null;
            while (world.Scenes.Active == left)
            {
                if (times.Count > ChangeFrames) throw new InvalidOperationException($"{scene} did not come within {ChangeFrames} frames of being asked for");
                var askingNow = own && times.Count == FadeFrames;
                if (askingNow) world.Scenes.LoadSingle(scene);
                // A load the game asked for was asked for in the frame before; one still waiting for the scene to
                // be built counts every frame it waits.
                if (askingNow) askedAt ??= times.Count;
                else if (world.Scenes.IsLoadPending) askedAt ??= times.Count - 1;
                times.Add(Frame());
                // From the frame that asks for the load to the frame that shows the new scene.
                if (world.Scenes.Active != left)
                {
                    loadFrame = times.Count - 1;
                    load = times.Skip(askedAt ?? loadFrame).Sum(t => t.Step + t.Draw);
                }
            }
            for (var i = 0; i < stayFrames; i++) times.Add(Frame());
            var worst = Enumerable.Range(0, times.Count).MaxBy(i => times[i].Step + times[i].Draw);
            // On a busy machine the longest frame may be one that waited; the busiest is the one that worked most.
            var busiest = Enumerable.Range(0, times.Count).MaxBy(i => times[i].Own);
            var c = new SceneChange(world.Scenes.Active?.Name ?? scene, load, times[worst].Step + times[worst].Draw, Resident.Now());
            changes.Add(c);
            log.WriteLine($"  {c.Scene,-44} load {c.LoadMilliseconds,6:0.0} ms  longest frame {c.LongestFrame,6:0.0} ms"
                + $" ({times[worst].Step:0.0} stepping, {times[worst].Draw:0.0} drawing, {times[worst].Own:0.0} its own work,"
                + $" {worst - loadFrame:+0;-0;0} frames from the load)  busiest {times[busiest].Own,5:0.0} ms of work"
                + $" ({busiest - loadFrame:+0;-0;0})  resident {c.ResidentBytes / (1024 * 1024),4} MB");
        }
        return (changes, (sound?.Starved ?? 0) - clean, sound?.Requests ?? 0);
    }

    const int FadeFrames = 120, ChangeFrames = 600;

    /// <summary>
    /// Asks the scene's level manager to change to the next scene; where there is none, or it is changing already
    /// on its own, the change is made as it makes one: the next scene readied now and loaded after the fade.
    /// </summary>
    static bool Ask(World world, string scene)
    {
        if (LevelManager.levelManager is { IsChangingScene: false } level)
        {
            level.ChangeScene_Normal(scene);
            return false;
        }
        world.Scenes.Prepare(scene);
        return true;
    }

    FrameTime Timed(Action frame)
    {
        for (var i = 0; i < WarmFrames; i++) frame();
        glFinish();
        var own = ThreadTime.Milliseconds();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++) frame();
        glFinish();
        return new(clock.Elapsed.TotalMilliseconds / TimedFrames, (ThreadTime.Milliseconds() - own) / TimedFrames);
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
