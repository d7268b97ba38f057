namespace Velmo.Painter.Props;

/// <summary>What Marie puts on the party's table: the tub of sushi she carried in, seen from a little above.</summary>
public static class Feast
{
    public static IEnumerable<Prop> Defs()
    {
        // Pivot at the middle of its foot, where it stands on the table; the party is at night.
        yield return new Prop("props", "sushi-tub", new(-0.7f, -0.55f, 0.7f, 0.1f), s => { s.InPoints(); Cast.Sushi.Tub(s.C, s.P); }, Palette.Lamplit.Name);
    }
}
