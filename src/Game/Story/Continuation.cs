using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// One line of a scene's continuation table: while not every checkpoint of <see cref="Until"/> is saved (none
/// for the last line, which always holds), the scene is set as <see cref="Stage"/> says and <see cref="Then"/> runs.
/// </summary>
public sealed record Row(CheckPoints[] Until, Action? Stage, Func<IEnumerable<Wait>>? Then)
{
    /// <summary>Whether the line holds for a story that has saved these checkpoints.</summary>
    public bool HoldsFor(Func<CheckPoints, bool> saved) => Until.Length == 0 || !Until.All(saved);

    /// <summary>How the line reads: "before CH01_UseMirror", "otherwise".</summary>
    public string Name => Until.Length == 0 ? "otherwise" : $"before {string.Join(" and ", Until)}";
}

/// <summary>
/// Every continuation table the run has gone through, with the line that won: held by the run, so that whoever
/// watches the story can tell which line a continued game took and which lines there are.
/// </summary>
public sealed class ContinuationEvents : EngineSystem
{
    public event Action<IReadOnlyList<Row>, int>? Continued;

    internal void Raise(IReadOnlyList<Row> rows, int chosen) => Continued?.Invoke(rows, chosen);
}

public static partial class Verbs
{
    /// <summary>
    /// A scene arrived at, or continued from a save, picks up where the story stands: the first row that holds wins,
    /// stages the cast and starts its sequence. Rows read in story order, the last usually <see cref="Otherwise"/>:
    /// <code>
    /// Continue(
    ///     Before(CH01_UseMirror, WalkingIn, then: WalkToRiver),
    ///     Before(CH01_TidyUp1Done, () => AtTheWater("VorarurH_TWNS_TidyUp1"), then: DoTidyUp1),
    ///     Otherwise(Washed, then: SceneChange));
    /// </code>
    /// When no row holds, nothing is staged.
    /// </summary>
    public static void Continue(params Row[] rows)
    {
        var chosen = Array.FindIndex(rows, r => r.HoldsFor(Saved));
        World.Current.System<ContinuationEvents>().Raise(rows, chosen);
        if (chosen < 0) return;
        var row = rows[chosen];
        row.Stage?.Invoke();
        if (row.Then is { } then) StartByName(then);
    }

    /// <summary>The row for the stretch of the scene until the checkpoint is saved.</summary>
    public static Row Before(CheckPoints checkpoint, Action? stage = null, Func<IEnumerable<Wait>>? then = null) =>
        new([checkpoint], stage, then);

    /// <summary>The row for the stretch of the scene until every one of the checkpoints is saved.</summary>
    public static Row Before(CheckPoints[] checkpoints, Action? stage = null, Func<IEnumerable<Wait>>? then = null) =>
        new(checkpoints, stage, then);

    /// <summary>The last row: the scene once every checkpoint above it is saved.</summary>
    public static Row Otherwise(Action? stage = null, Func<IEnumerable<Wait>>? then = null) => new([], stage, then);

    /// <summary>
    /// Runs a sequence of the scene's script by its method's name, as <c>RunSequence(nameof(...))</c> does, so that
    /// stopping it by name still ends it.
    /// </summary>
    static void StartByName(Func<IEnumerable<Wait>> sequence)
    {
        if (sequence.Target is not Behaviour script || sequence.Method.Name.Contains('<'))
            throw new ArgumentException($"a row's sequence is a method of the scene's script, named, not {sequence.Method.Name}", nameof(sequence));
        script.RunSequence(sequence.Method.Name);
    }
}
