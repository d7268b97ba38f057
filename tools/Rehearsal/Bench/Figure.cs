/*
 * Judges measurements against their limits and prints them as a text table, whose cells are all
 * made first so that each column can be padded to its widest.
 */
using System.Globalization;

namespace Velmo.Rehearsal.Bench;

/// <summary>One measured figure against its limit: at most (or at least) so much.</summary>
public sealed record Figure(string What, double Measured, string Unit, double Limit, bool AtLeast = false, string Where = "")
{
    /// <summary>
    /// The limit itself passes, and the unrounded value is compared: 59.96 against at least 60 is
    /// missed though it prints as 60.0. NaN meets neither kind of limit.
    /// </summary>
    public bool Met => AtLeast ? Measured >= Limit : Measured <= Limit;

    public static string Table(IEnumerable<Figure> figures)
    {
        var rows = figures.Select(f => new[]
        {
            f.What, Number(f.Measured) + " " + f.Unit, (f.AtLeast ? "≥ " : "≤ ") + Number(f.Limit) + " " + f.Unit, f.Met ? "met" : "MISSED", f.Where,
        }).ToList();
        string[] head = ["figure", "measured", "limit", "", "where"];
        // The head's length is counted too, so Max has a value even with no figures.
        var widths = Enumerable.Range(0, head.Length).Select(c => rows.Select(r => r[c].Length).Append(head[c].Length).Max()).ToArray();
        var lines = new List<string> { Row(head, widths), Row(widths.Select(w => new string('-', w)).ToArray(), widths) };
        lines.AddRange(rows.Select(r => Row(r, widths)));
        return string.Join(Environment.NewLine, lines);
    }

    static string Row(string[] cells, int[] widths) =>
        "| " + string.Join(" | ", cells.Select((c, i) => c.PadRight(widths[i]))) + " |";

    /// <summary>
    /// Decimals shrink with size: 300 gives 300, 12.34 gives 12.3, 1.3 gives 1.30.
    /// </summary>
    static string Number(double v) =>
        v.ToString(Math.Abs(v) >= 100 ? "0" : Math.Abs(v) >= 10 ? "0.0" : "0.00#", CultureInfo.InvariantCulture);
}
