using System.Diagnostics;
using System.Numerics;
using SDL;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>The machine cannot show a window; the reason is SDL's.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason)
{
    public string Reason { get; } = reason;
}

/// <summary>
/// The desktop window around a world: SDL events in as pointer events, a step of the world, its draw list out to
/// the screen and its voices to the speakers, once a frame.
/// </summary>
public sealed unsafe class Host : IDisposable
{
    const double FrameCapSeconds = 1.0 / 60;

    /// <summary>
    /// No finger or hand presses again within 15 ms of letting go, at the same spot; a press that soon and that near
    /// is the same one arriving twice.
    /// </summary>
    const ulong EchoNanoseconds = 15_000_000;
    const float EchoPoints = 4;

    readonly World world;
    readonly DesktopPlatform platform;
    readonly SDL_Window* window;
    readonly SDL_Renderer* renderer;
    readonly FrameRenderer frames;
    readonly SoundOutput? sound;
    readonly bool vsync;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<AudioVoice> voices = [];
    double lastFrame;
    bool presented;
    bool pointerDown;
    ulong lastRelease;
    Vector2 lastReleaseAt;
    bool closed;

    Host(World world, DesktopPlatform platform, SDL_Window* window, SDL_Renderer* renderer)
    {
        this.world = world;
        this.platform = platform;
        this.window = window;
        this.renderer = renderer;
        Fonts = new Fonts(world.Assets.Content);
        frames = new FrameRenderer(renderer, world, Fonts);
        vsync = SDL_SetRenderVSync(renderer, 1);
        sound = SoundOutput.Open(world.Assets.Content);
        UpdateSize();
    }

    /// <summary>Opens the window. Throws <see cref="DisplayUnavailableException"/> when there is nowhere to show it.</summary>
    public static Host Open(World world, DesktopPlatform platform, int width = 1280, int height = 720)
    {
        NativeChatter.Hush();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new DisplayUnavailableException(SDL_GetError() ?? "no video device");
        var window = SDL_CreateWindow("Velmo", width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null) throw Fail("the window could not be opened");
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
        {
            SDL_DestroyWindow(window);
            throw Fail("the window cannot be drawn in");
        }
        return new Host(world, platform, window, renderer);

        static DisplayUnavailableException Fail(string what)
        {
            var e = new DisplayUnavailableException($"{what}: {SDL_GetError()}");
            SDL_Quit();
            return e;
        }
    }

    public Fonts Fonts { get; }

    /// <summary>Where the view stands in the window now.</summary>
    public Letterbox Letterbox { get; private set; }

    public bool IsRunning => !closed && !platform.QuitRequested;

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (RunFrame()) { }
    }

    /// <summary>
    /// One frame: events, a step of the world by the real time since the last frame (or by the given seconds),
    /// drawing and sound. False once the game is over.
    /// </summary>
    public bool RunFrame(double? seconds = null)
    {
        PumpEvents();
        if (!IsRunning) return false;
        var now = clock.Elapsed.TotalSeconds;
        var dt = seconds ?? now - lastFrame;
        lastFrame = now;
        world.Step(dt);
        if (sound is not null)
        {
            world.System<AudioMixer>().CollectVoices(voices);
            sound.Follow(voices);
        }
        frames.Draw(world.Frame, Letterbox);
        SDL_RenderPresent(renderer);
        if (!presented) FirstFramePresented();
        // Without vsync the loop would spin the processor for frames no one can see.
        if (!vsync)
        {
            var spare = FrameCapSeconds - (clock.Elapsed.TotalSeconds - now);
            if (spare > 0) Thread.Sleep(TimeSpan.FromSeconds(spare));
        }
        return IsRunning;
    }

    // The benchmark starts the game with VELMO_FIRST_FRAME=1 and reads this one line to time the start.
    void FirstFramePresented()
    {
        presented = true;
        if (Environment.GetEnvironmentVariable("VELMO_FIRST_FRAME") != "1") return;
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"first frame {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after the process started");
    }

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    IsFullScreen = (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    UpdateSize();
                    break;
                // Touch arrives as the mouse too (SDL's default), so a finger and the mouse are one pointer. One
                // press can reach us twice, as the mouse and as a touch or a touchpad's tap; a press while one is
                // held, or hard on the heels of a release at the same spot, is that echo and not a second press.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                    if (!pointerDown && !IsEcho(e.button) && ToView(e.button.x, e.button.y) is { } down)
                    {
                        pointerDown = true;
                        world.Pointer.Feed(new PointerEvent(PointerEventKind.Down, down));
                    }
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                    // A press that began in the view always ends, even when let go over a bar, so no drag is left hanging.
                    if (pointerDown)
                    {
                        pointerDown = false;
                        (lastRelease, lastReleaseAt) = (e.button.timestamp, new Vector2(e.button.x, e.button.y));
                        world.Pointer.Feed(new PointerEvent(PointerEventKind.Up, Letterbox.ToViewClamped(ToPixels(e.button.x, e.button.y))));
                    }
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                    Key(e.key.key, e.key.mod);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    if (ToView(e.motion.x, e.motion.y) is { } moved)
                        world.Pointer.Feed(new PointerEvent(PointerEventKind.Move, moved));
                    break;
            }
        }
    }

    bool IsEcho(SDL_MouseButtonEvent press) =>
        press.timestamp - lastRelease <= EchoNanoseconds && Vector2.Distance(new Vector2(press.x, press.y), lastReleaseAt) <= EchoPoints;

    // Escape is the game's Back: it opens the pause panel or closes the panel that is open. F11 and Alt+Enter switch
    // between a window and the full screen, as on any desktop.
    void Key(SDL_Keycode key, SDL_Keymod mod)
    {
        if (key == SDL_Keycode.SDLK_ESCAPE) world.Keys.Feed(GameKey.Back);
        else if (key == SDL_Keycode.SDLK_F11 || (key == SDL_Keycode.SDLK_RETURN && (mod & SDL_Keymod.SDL_KMOD_ALT) != 0))
        {
            IsFullScreen = !IsFullScreen;
            SDL_SetWindowFullscreen(window, IsFullScreen);
        }
    }

    /// <summary>
    /// What the player last asked for, or the system last did: the window's own flag follows only once a window
    /// manager has agreed, and a second press must undo the first even before it has.
    /// </summary>
    public bool IsFullScreen { get; private set; }

    Vector2? ToView(float x, float y) => Letterbox.ToView(ToPixels(x, y));

    // Mouse positions come in window points; the view is laid out in pixels, more of them on a high-density screen.
    Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);

    void UpdateSize()
    {
        int w, h;
        SDL_GetRenderOutputSize(renderer, &w, &h);
        Letterbox = Letterbox.For(w, h);
        platform.ScreenSize = (w, h);
    }

    /// <summary>Draws the last frame again and reads it back: what the window shows, for tests and for looking.</summary>
    public Screenshot Capture()
    {
        frames.Draw(world.Frame, Letterbox);
        var shot = Screenshot.Read(renderer);
        SDL_RenderPresent(renderer);
        return shot;
    }

    /// <summary>Resizes the window, as a player dragging its corner would.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        SDL_SyncWindow(window);
        PumpEvents();
        UpdateSize();
    }

    /// <summary>Tells the player what went wrong, in a box over the window, before the game closes.</summary>
    public void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Velmo", message, window);

    /// <summary>Tells the player why the game does not start, in a box of its own, with no window of the game's.</summary>
    public static void Tell(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Velmo", message, null);

    public void Dispose()
    {
        sound?.Dispose();
        frames.Dispose();
        Fonts.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
