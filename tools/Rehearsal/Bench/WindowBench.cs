using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Velmo.Desktop;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Rehearsal.Bench;

/// <summary>What a scene load cost in the window: the frame that built the scene and decoded its pictures.</summary>
public sealed record SceneLoad(string Scene, double Milliseconds);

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

    /// <summary>Milliseconds a frame of six full-screen, partly transparent layers costs, cleared and presented.</summary>
    public double BareLayers()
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

    /// <summary>Milliseconds a whole frame of the scene costs (the game's step, the draw, the present), once it has settled.</summary>
    public double SceneFrames(IContentSource content, string scene, int settleFrames)
    {
        using var run = new Rehearsal(content);
        using var fonts = new Fonts(content);
        using var frames = new FrameRenderer(renderer, run.World, fonts);
        var world = run.World;
        world.MakeCurrent();
        world.Scenes.LoadSingleNow(scene);
        for (var i = 0; i < settleFrames; i++) world.Step(Rehearsal.FrameSeconds);
        world.Drawing = true;
        return Timed(() =>
        {
            world.Step(Rehearsal.FrameSeconds);
            frames.Draw(world.Frame, box);
            SDL_RenderPresent(renderer);
        });
    }

    /// <summary>
    /// Loads each scene in turn from the one before, with its music playing through the sound output, and times the
    /// frame that loads it: the scene built, its first frame drawn and every picture in it decoded and sent to the
    /// graphics card. A second of play follows each, as the player would see it.
    /// </summary>
    public (List<SceneLoad> Loads, int Gaps, int Requests) SceneLoads(IContentSource content, IReadOnlyList<string> scenes)
    {
        using var run = new Rehearsal(content);
        using var fonts = new Fonts(content);
        using var frames = new FrameRenderer(renderer, run.World, fonts);
        var world = run.World;
        world.MakeCurrent();
        world.Drawing = true;
        using var sound = SoundOutput.Open(content) ?? throw new InvalidOperationException("no sound output, so no gap can be heard");
        var voices = new List<AudioVoice>();
        var clock = new Stopwatch();
        void Frame()
        {
            world.Step(Rehearsal.FrameSeconds);
            world.System<AudioMixer>().CollectVoices(voices);
            sound.Follow(voices);
            frames.Draw(world.Frame, box);
            SDL_RenderPresent(renderer);
            glFinish();
        }

        // The first load also readies the code that every later one runs; a player meets it behind the title.
        world.Scenes.LoadSingle(scenes[0]);
        for (var i = 0; i < 60; i++) Frame();
        var loads = new List<SceneLoad>();
        var clean = sound.Starved;
        foreach (var scene in scenes.Skip(1))
        {
            world.Scenes.LoadSingle(scene);
            clock.Restart();
            Frame();
            loads.Add(new SceneLoad(scene, clock.Elapsed.TotalMilliseconds));
            // Real time, so the sound device drains at the pace it would for a player.
            for (var i = 0; i < 60; i++)
            {
                clock.Restart();
                Frame();
                var spare = Rehearsal.FrameSeconds - clock.Elapsed.TotalSeconds;
                if (spare > 0) Thread.Sleep(TimeSpan.FromSeconds(spare));
            }
        }
        return (loads, sound.Starved - clean, sound.Requests);
    }

    double Timed(Action frame)
    {
        for (var i = 0; i < WarmFrames; i++) frame();
        glFinish();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++) frame();
        glFinish();
        return clock.Elapsed.TotalMilliseconds / TimedFrames;
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
