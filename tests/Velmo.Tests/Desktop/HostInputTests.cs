using System.Numerics;
using SDL;
using Velmo.Desktop;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Tests.Desktop;

/// <summary>The window's input as a desktop player gives it: presses that reach the game once, and the keys.</summary>
[Collection(nameof(WindowTests))]
public sealed unsafe class HostInputTests
{
    /// <summary>Counts the presses and the Back presses the game is given.</summary>
    sealed class Counter : EngineSystem
    {
        public int Presses, Backs;

        protected internal override void DispatchPointer()
        {
            foreach (var e in World.Pointer.Events)
                if (e.Kind == PointerEventKind.Down) Presses++;
            if (World.Keys.BackPressed) Backs++;
        }
    }

    static (Host, Counter, World) Open(VirtualScreen screen)
    {
        screen.UseForWindows();
        var world = new World(new DesktopPlatform(), new SceneCatalog(), new FolderContent(Path.GetTempPath()));
        var counter = world.System<Counter>();
        var host = Host.Open(world, new DesktopPlatform(), 1280, 720);
        for (var i = 0; i < 3; i++) host.RunFrame(1 / 60.0);
        return (host, counter, world);
    }

    static void Button(bool down, double milliseconds, Vector2 at, SDL_MouseID from)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.timestamp = 10_000_000_000UL + (ulong)(milliseconds * 1e6);
        e.button.which = from;
        e.button.button = 1;
        e.button.down = down;
        e.button.clicks = 1;
        (e.button.x, e.button.y) = (at.X, at.Y);
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    [ScreenFact]
    public void One_physical_press_is_one_press_however_many_ways_it_arrives()
    {
        using var screen = new VirtualScreen();
        var (host, counter, _) = Open(screen);
        using (host)
        {
            var at = new Vector2(640, 360);
            var mouse = (SDL_MouseID)1;
            var elsewhere = new Vector2(200, 500);
            // (presses and releases, as (down, ms, where, from); the presses the game should see)
            (bool, double, Vector2, SDL_MouseID)[][] batches =
            [
                // the same click as the mouse and as a touch, a fraction of a millisecond apart
                [(true, 0, at, mouse), (false, 0.1, at, mouse), (true, 0.2, at, SDL_TOUCH_MOUSEID), (false, 0.3, at, SDL_TOUCH_MOUSEID)],
                // a second device pressing while the first is held
                [(true, 1000, at, mouse), (true, 1000.1, at, SDL_TOUCH_MOUSEID), (false, 1000.2, at, mouse), (false, 1000.3, at, SDL_TOUCH_MOUSEID)],
                // a quick double click: two presses a player made
                [(true, 2000, at, mouse), (false, 2060, at, mouse), (true, 2140, at, mouse), (false, 2200, at, mouse)],
                // a press and release held for no time at all
                [(true, 3000, at, mouse), (false, 3000, at, mouse)],
                // a release and at once a press somewhere else, as a test's mouse can: two presses
                [(true, 4000, at, mouse), (false, 4100, at, mouse), (true, 4105, elsewhere, mouse), (false, 4110, elsewhere, mouse)],
            ];
            int[] expected = [1, 1, 2, 1, 2];
            for (var i = 0; i < batches.Length; i++)
            {
                var before = counter.Presses;
                foreach (var (down, ms, where, from) in batches[i]) Button(down, ms, where, from);
                host.RunFrame(1 / 60.0);
                host.RunFrame(1 / 60.0);
                Assert.True(expected[i] == counter.Presses - before, $"batch {i}: {counter.Presses - before} presses, not {expected[i]}");
            }
        }
    }

    [ScreenFact]
    public void Escape_is_back_and_F11_or_alt_enter_switch_the_full_screen()
    {
        using var screen = new VirtualScreen();
        var (host, counter, _) = Open(screen);
        using (host)
        {
            void Keys(string keys, Func<bool> until, string what)
            {
                using (var press = screen.Run("xdotool", "search", "--sync", "--name", "^Velmo$", "mousemove", "--window", "%1", "100", "100", "key", keys))
                    press.WaitForExit(5000);
                var deadline = DateTime.UtcNow.AddSeconds(10);
                while (!until() && DateTime.UtcNow < deadline) host.RunFrame(1 / 60.0);
                Assert.True(until(), what);
            }

            Keys("Escape", () => counter.Backs == 1, "Escape reached the game as Back");
            Keys("F11", () => host.IsFullScreen, "F11 went to the full screen");
            Keys("F11", () => !host.IsFullScreen, "F11 again came back to the window");
            Keys("alt+Return", () => host.IsFullScreen, "Alt+Enter went to the full screen");
            Assert.Equal(1, counter.Backs);
        }
    }
}
