namespace Velmo.Painter.Props;

public static class Houses
{
    public static IEnumerable<Prop> Defs() { yield break; }
}
