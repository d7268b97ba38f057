namespace Velmo.Painter.Props;

public static class Street
{
    public static IEnumerable<Prop> Defs() { yield break; }
}
