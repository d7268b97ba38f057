using System.Numerics;
using Velmo.Engine;

namespace Velmo.Rehearsal;

/// <summary>
/// A restless player for the first stretch of a run: it taps anywhere, taps twice, drags across the screen, skips
/// texts, presses whatever button it sees (the pause, map and hint panels, the settings in them, the language),
/// and now and then lets the automatic player take a turn, so that the story still moves under it.
/// </summary>
public sealed class Monkey(GameRun run, AutoPlayer player, int seed, double seconds)
{
    readonly Random random = new(seed);
    readonly Hands hands = new(run.World);
    double nextMove;

    /// <summary>How long the monkey plays, from the start of the run.</summary>
    public double Seconds { get; } = seconds;

    public void Act()
    {
        var now = run.Seconds;
        hands.Feed(now);
        if (hands.Busy || now < nextMove) return;
        nextMove = now + 0.1 + random.NextDouble() * 0.6;
        var view = Pointer.ViewSize;
        Vector2 Anywhere() => new((float)random.NextDouble() * view.X, (float)random.NextDouble() * view.Y);
        switch (random.Next(10))
        {
            case 0: hands.Tap(Anywhere()); break;
            case 1: hands.DoubleTap(Anywhere()); break;
            case 2: hands.Drag(Anywhere(), Anywhere(), 0.1 + random.NextDouble() * 0.5); break;
            case 3 or 4:
                {
                    var buttons = Screen.Look(run.World).Where(t => t.Kind is TargetKind.Button or TargetKind.Forward or TargetKind.Slot).ToList();
                    if (buttons.Count > 0) hands.Tap(buttons[random.Next(buttons.Count)].At);
                    break;
                }
            case 5:
                {
                    // The skip button asks to be pressed twice; a language button turns every text over at once.
                    var skip = Screen.Look(run.World).FirstOrDefault(t => t.Method is "PreSkip" or "SkipDialogue" || t.Method.Contains("Lang", StringComparison.Ordinal));
                    if (skip is not null) hands.Tap(skip.At);
                    else hands.Pause(random.NextDouble() * 2);
                    break;
                }
            case 6:
                {
                    var things = Screen.Look(run.World).Where(t => t.Kind is TargetKind.Hotspot or TargetKind.Exit or TargetKind.Slot).ToList();
                    if (things.Count >= 2) hands.Drag(things[random.Next(things.Count)].At, things[random.Next(things.Count)].At);
                    else if (things.Count == 1) hands.DoubleTap(things[0].At);
                    break;
                }
            default:
                // The monkey rests and the player acts, or the story would never get anywhere under it.
                player.Act();
                nextMove = now + 0.02;
                break;
        }
    }
}
