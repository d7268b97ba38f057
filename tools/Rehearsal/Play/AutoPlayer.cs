using System.Numerics;
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>
/// A player who knows no walkthrough. It looks at the screen and acts only with the pointer: it reads every page,
/// presses the buttons a screen offers, tries each hotspot with empty hands and with each item, drags items onto
/// one another, walks to the edges to see more (on bare floor, never by tapping what lies at the edge), goes back
/// to a hotspot it passed and has not tried, and leaves by the exits, first those it has neither taken nor come in
/// by, then those on the way to one (<see cref="ExitMap"/>). Whatever moves the story on (a text, a checkpoint, a
/// scene) makes everything worth trying again.
/// </summary>
public sealed class AutoPlayer(GameRun run, int language)
{
    /// <summary>
    /// Buttons of the HUD and the dialogue box that open panels, skip or go back: a careful player's hands stay off
    /// them. The checklist of first steps among them: opened once a scene and never shut, it hung over every
    /// picture of the story.
    /// </summary>
    static readonly HashSet<string> Avoided =
        ["DisplayPanel", "HintDisplay", "OpenClosePanel", "PreSkip", "SkipDialogue", "CancelPreSkip", "AutoDialogue", "BackToPreviousLine", "SwitchLang"];

    readonly Hands hands = new(run.World);
    readonly HashSet<string> tried = [];
    readonly ExitMap map = new();
    string? cameFrom;
    double nextLook;
    int walkSide;
    float? walkFrom;
    bool? leftFirst;
    bool turnedRound;
    readonly Dictionary<string, float> exitsSeen = [];
    readonly Dictionary<string, float> hotspotsSeen = [];
    /// <summary>The exits of each scene walked whole since the story last moved on, by where they stand.</summary>
    readonly Dictionary<string, Dictionary<string, float>> walkedWhole = [];
    float? backFrom;
    double? heldSince;

    /// <summary>How long a held player waits on hotspots he has tried before he tries them again.</summary>
    const double RetryHeldAfter = 5;

    /// <summary>What the player is waiting for, in a few words, for the report of a run that stops moving.</summary>
    public string Waiting { get; private set; } = "the first frame";

    World World => run.World;

    /// <summary>The story moved on: what was tried may answer differently now.</summary>
    public void Progressed()
    {
        tried.Clear();
        heldSince = null;
        walkedWhole.Clear();
        turnedRound = false;
        map.MovedOn(run.Scene);
        WalkAfresh();
    }

    /// <summary>
    /// A scene came in, for the first time or again: the way back to a place seen before must count as a visit,
    /// or its exit looks unexplored for ever and the player keeps walking back and forth through it. One walked
    /// whole since the story last moved on is as he left it, everything in it tried: he heads for the way on
    /// without looking round it again.
    /// </summary>
    public void Arrived(string scene)
    {
        WalkAfresh();
        cameFrom = map.Arrived(scene);
        if (!walkedWhole.TryGetValue(scene, out var exits)) return;
        walkSide = 2;
        foreach (var (exit, x) in exits) exitsSeen[exit] = x;
    }

    /// <summary>Feeds the hand's events due now and, when it is free, decides what to do next. Call before each frame.</summary>
    public void Act()
    {
        var now = run.Seconds;
        hands.Feed(now);
        if (hands.Busy || now < nextLook) return;
        nextLook = now + 0.25;
        Decide(Screen.Look(World), now);
    }

    bool PageComing => Dialogue.dialogue is { dialogueActive: true, dialogueText.RendererAlpha: < 1 } || StagingCheck.SceneFadingIn(World);

    void Decide(List<Target> targets, double now)
    {
        var level = LevelManager.levelManager;
        var player = Player.player;
        if (level is { IsChangingScene: true } || World.Scenes.IsLoadPending)
        {
            Waiting = $"the change of scene to {level?.sceneToLoad}";
            return;
        }
        // Come in by an exit, a player takes the arrow nearest to where he first stands for the way back.
        if (cameFrom is not null && player is not null)
        {
            var x = player.Node.Position.X;
            if (targets.Where(t => t.Kind == TargetKind.Exit).MinBy(t => MathF.Abs(t.Node.Position.X - x)) is { } wayIn)
                map.WayIn(run.Scene, wayIn.Name, cameFrom);
            cameFrom = null;
        }
        // Every exit seen on the way is remembered, as a player would, by where it stands in the scene.
        foreach (var seen in targets.Where(t => t.Kind == TargetKind.Exit))
        {
            exitsSeen[seen.Name] = seen.Node.Position.X;
            map.Seen(run.Scene, seen.Name);
        }
        // So is every hotspot, glimpsed on a walk or not: one passed and never tried is the next thing to go back to.
        foreach (var seen in targets.Where(t => t.Kind == TargetKind.Hotspot))
            hotspotsSeen[seen.Name] = seen.Node.Position.X;
        if (targets.FirstOrDefault(t => t.Kind == TargetKind.Forward) is { } forward)
        {
            // A reader reads a page once it is there to be read: not while it fades in, nor while the scene lifts
            // out of black.
            if (PageComing)
            {
                Waiting = "the page to show whole";
                return;
            }
            Waiting = "the next page to be taken";
            Tap(forward, after: 0.4);
            return;
        }
        // An open panel pauses the game, and a one-page text closes only as game time passes: the panel first.
        if (Panel(targets) is { } close)
        {
            Waiting = "a panel to close";
            Tap(close);
            return;
        }
        if (Dialogue.dialogue is { dialogueActive: true } box)
        {
            Waiting = $"the dialogue box to close ({box.textFileToUse?.path ?? "no text"})";
            return;
        }
        if (targets.FirstOrDefault(t => t.Method == "SwitchLang" && Equals(t.Argument, language)) is { } choice)
        {
            Waiting = "the language to be taken";
            Tap(choice);
            return;
        }
        if (targets.FirstOrDefault(t => t.Kind == TargetKind.Button && !Avoided.Contains(t.Method) && !t.Method.StartsWith("OpenLink", StringComparison.Ordinal) && Untried("button " + t.Name)) is { } button)
        {
            Waiting = $"an answer to the button {button.Name}";
            Tap(button, settle: 1);
            return;
        }
        if (player is { stop: false } or { moving: true })
        {
            Waiting = "the player to stop walking";
            return;
        }
        var slots = targets.Where(t => t.Kind == TargetKind.Slot).ToList();
        if (PlayerFree.InPlace && TryHotspot(targets, slots))
        {
            heldSince = null;
            return;
        }
        if (PlayerFree.InPlace && TryCombination(slots)) return;
        if (!PlayerFree.Now)
        {
            Waiting = level is { disablePlayer: true } ? "the script that holds the player to let go" : "input to be let through";
            // Held where he stands with every hotspot in view tried, the story may want one of them again ("touch
            // them once more"): once it has stood still a while, each is tried afresh.
            if (PlayerFree.InPlace && targets.Any(t => t.Kind == TargetKind.Hotspot))
            {
                heldSince ??= now;
                if (now - heldSince >= RetryHeldAfter)
                {
                    tried.RemoveWhere(t => t.Contains("\thotspot "));
                    heldSince = null;
                }
            }
            return;
        }
        var exits = targets.Where(t => t.Kind == TargetKind.Exit).ToList();
        if (player is not null && walkSide < 2)
        {
            // Walking to each edge brings into view what the camera did not show. While the view follows, the
            // scene goes on that way: keep walking until it stands still, then turn round. The nearer end first:
            // the round ends at the far one, and a player come in at one end of a street is through it in one walk.
            var viewX = Camera.Main?.Node.Position.X ?? 0;
            if (walkFrom is { } from && MathF.Abs(viewX - from) < 0.01f) walkSide++;
            leftFirst ??= (player.Node.Position.X < ((level?.leftPos ?? 0) + (level?.rightPos ?? 0)) / 2f) != turnedRound;
            if (walkSide < 2)
            {
                Waiting = "the walk to the edge of the view";
                Cross(toLeft: (walkSide == 0) == leftFirst);
                walkFrom = viewX;
                // Long enough for the walk to be under way; the look after it waits for the stop.
                nextLook = now + 1;
                return;
            }
        }
        // Both edges are seen. What is most worth doing may have been passed on the way, out of view again: a
        // hotspot not tried yet, before any way out, and then the exit most worth taking. Walk back to it rather
        // than take a worse one at hand, until it shows or the view stops following.
        var view = Camera.Main?.Node.Position.X ?? 0;
        var following = backFrom is not { } back || MathF.Abs(view - back) >= 0.01f;
        if (hotspotsSeen.Keys.FirstOrDefault(h => !Exhausted(h, slots) && targets.All(t => t.Name != h)) is { } passed && player is not null)
        {
            if (following)
            {
                WalkBack($"the hotspot {passed}", hotspotsSeen[passed], view, now);
                return;
            }
            // Gone from where it was seen: a player stops looking for it.
            hotspotsSeen.Remove(passed);
            backFrom = null;
            nextLook = now;
            return;
        }
        map.SeenOnly(run.Scene, exitsSeen.Keys);
        // Of arrows as worth taking, the one at hand: the round ends at the far end, and the way on is through it.
        var here = player?.Node.Position.X ?? view;
        var best = exitsSeen.Keys.OrderBy(e => map.Rank(run.Scene, e)).ThenBy(e => MathF.Abs(exitsSeen[e] - here)).FirstOrDefault();
        if (best is not null && exits.FirstOrDefault(e => e.Name == best) is null && player is not null && following)
        {
            WalkBack($"the exit {best}", exitsSeen[best], view, now);
            return;
        }
        if (exits.Count > 0)
        {
            var exit = exits.OrderBy(e => map.Rank(run.Scene, e.Name)).ThenBy(e => MathF.Abs(e.Node.Position.X - here)).First();
            map.Took(run.Scene, exit.Name);
            walkedWhole[run.Scene] = new(exitsSeen);
            Waiting = $"the exit {exit.Name} to lead somewhere";
            Tap(exit, settle: 3);
            return;
        }
        var hotspots = targets.Count(t => t.Kind == TargetKind.Hotspot);
        Waiting = $"something new to try: {hotspots} hotspots tried with {slots.Count} items, no exit in view";
        // Everything has been tried; perhaps the story needed time. Try it all again, walking to the far end
        // first, so that the round ends at the edge this one turned away from, with its exits in view.
        tried.Clear();
        walkedWhole.Clear();
        turnedRound = !turnedRound;
        WalkAfresh();
        nextLook = now + 2;
    }

    void WalkBack(string what, float x, float view, double now)
    {
        Waiting = $"the walk back to {what} passed on the way";
        Cross(toLeft: x < view);
        backFrom = view;
        nextLook = now + 1;
    }

    /// <summary>Tried with empty hands and with every item in the bar.</summary>
    bool Exhausted(string hotspot, List<Target> slots) =>
        tried.Contains(Tried($"hotspot {hotspot}")) && slots.All(s => tried.Contains(Tried($"hotspot {hotspot} with {s.Item}")));

    bool TryHotspot(List<Target> targets, List<Target> slots)
    {
        foreach (var hotspot in targets.Where(t => t.Kind == TargetKind.Hotspot))
        {
            if (Untried($"hotspot {hotspot.Name}"))
            {
                Waiting = $"an answer from {hotspot.Name}";
                if (Inventory.inventory is { selectedItemID: not Inventory.NoItem } && slots.FirstOrDefault(s => s.Item == Inventory.inventory.selectedItemID) is { } held)
                    hands.Tap(held.At);
                TapHotspot(hotspot);
                return true;
            }
            foreach (var slot in slots)
            {
                if (!Untried($"hotspot {hotspot.Name} with {slot.Item}")) continue;
                Waiting = $"an answer from {hotspot.Name} to item {slot.Item}";
                if (Inventory.inventory?.selectedItemID != slot.Item) hands.Tap(slot.At);
                hands.Pause(0.3);
                TapHotspot(hotspot);
                return true;
            }
        }
        return false;
    }

    /// <summary>A hotspot may walk the player to it: a walk to an edge under way goes on from there.</summary>
    void TapHotspot(Target hotspot)
    {
        walkFrom = null;
        Tap(hotspot, settle: 1.5);
    }

    bool TryCombination(List<Target> slots)
    {
        foreach (var a in slots)
            foreach (var b in slots)
            {
                if (a.Item == b.Item || !Untried($"combine {a.Item} on {b.Item}")) continue;
                Waiting = $"item {a.Item} dropped on item {b.Item} to make something";
                hands.Drag(a.At, b.At);
                nextLook = run.Seconds + 1.5;
                return true;
            }
        return false;
    }

    /// <summary>An open panel's way out: the pause and map panels each have one.</summary>
    static Target? Panel(List<Target> targets)
    {
        if (!World.Current.Scenes.Loaded.Any(s => s.Name.StartsWith("Panel_", StringComparison.Ordinal))) return null;
        return targets.FirstOrDefault(t => t.Kind == TargetKind.Button &&
            (t.Method.Contains("Close", StringComparison.Ordinal) || t.Method.Contains("Resume", StringComparison.Ordinal) || t.Method.Contains("Continue", StringComparison.Ordinal)));
    }

    /// <summary>Both edges are to be walked to again.</summary>
    void WalkAfresh()
    {
        walkSide = 0;
        walkFrom = null;
        leftFirst = null;
        exitsSeen.Clear();
        hotspotsSeen.Clear();
        backFrom = null;
    }

    /// <summary>A walk across the scene; across one he has been through before, a player runs.</summary>
    void Cross(bool toLeft)
    {
        var toward = Floor(toLeft);
        if (map.Visits(run.Scene) > 1) hands.DoubleTap(toward);
        else hands.Tap(toward);
    }

    /// <summary>
    /// Where to tap to walk toward an edge of the view: near it, on floor with nothing there to tap. A door or a
    /// hotspot standing at the edge would take the tap as well as the walk, and the player would go through a door
    /// he only meant to walk past.
    /// </summary>
    Vector2 Floor(bool toLeft)
    {
        var view = Pointer.ViewSize;
        var edge = new Vector2(toLeft ? 60 : view.X - 60, view.Y / 2 + 60);
        if (Camera.Main is not { } camera) return edge;
        var dispatch = World.System<PointerDispatch>();
        for (var inward = 0f; inward < view.X / 3; inward += 40)
            foreach (var dy in FloorRows)
            {
                var at = edge + new Vector2(toLeft ? inward : -inward, dy);
                var y = camera.ViewToWorld(at).Y;
                if (y > Player.bandBottom && y < Player.bandTop && Screen.HandlerNode(dispatch.Pick(at)) is null) return at;
            }
        return edge;
    }

    /// <summary>Heights to try for bare floor, in view pixels from the usual one: the usual first.</summary>
    static readonly float[] FloorRows = [0, 140, -120, 260];

    bool Untried(string what) => tried.Add(Tried(what));

    string Tried(string what) => $"{run.Scene}\t{what}";

    void Tap(Target target, double after = 0, double settle = 0.5)
    {
        hands.Tap(target.At, after);
        nextLook = run.Seconds + after + settle;
    }
}
