using System.Globalization;

namespace Velmo.Painter;

/// <summary>One placed picture: its pivot stands at (X, Y) in the coordinates of its layer at camera x = 0.</summary>
public sealed record Placed(string Prop, float X, float Y, float Scale = 1, bool Flip = false, int Order = 0);

/// <summary>A layer of a set; <paramref name="Vertical"/> is its parallax up and down, 1 (with the world) unless the sky of a rise.</summary>
public sealed record Layer(string Name, float Parallax, string Sorting, List<Placed> Props, float Vertical = 1);

public sealed record Glow(string Prop, float X, float Y, string Layer, float Scale = 1);

/// <summary>A raised floor people stand on, above the ground line: from <paramref name="Left"/> to <paramref name="Right"/> its top is at <paramref name="Y"/>.</summary>
public sealed record Floor(float Left, float Right, float Y);

/// <summary>
/// A set as the game reads it from content/sets/NAME.yaml. <paramref name="Rise"/> is how high above the ground the
/// camera looks in the scenes that use it, and <paramref name="Sink"/> how far below its usual height it comes down,
/// so the checks can see that it is painted that high and that low; the game never reads either.
/// </summary>
public sealed record SetPlan(string Name, string Comment, float Left, float Right, string Light, List<Layer> Layers, List<Glow> Glows, float Rise = 0, float Sink = 0,
    List<Floor>? Floors = null)
{
    public static readonly string[] SortingLayers =
        ["Background", "Background_Player", "Default", "Default_Player", "Player", "Foreground1", "Foreground1_Player"];

    public IEnumerable<string> Pictures() =>
        Layers.SelectMany(l => l.Props.Select(p => p.Prop)).Concat(Glows.Select(g => g.Prop))
            .Append($"sets/overlay-{Light}").Distinct();

    public string ToYaml()
    {
        var w = new StringWriter { NewLine = "\n" };
        string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        w.WriteLine($"# {Comment}");
        w.WriteLine("# Written by the Painter (tools/Painter/Sets); edit the code there, not this file.");
        w.WriteLine($"bounds: [{F(Left)}, {F(Right)}]");
        w.WriteLine($"light: {Light}");
        w.WriteLine("layers:");
        foreach (var l in Layers)
        {
            w.WriteLine($"  - name: {l.Name}");
            w.WriteLine($"    parallax: {F(l.Parallax)}");
            if (l.Vertical != 1) w.WriteLine($"    vertical: {F(l.Vertical)}");
            w.WriteLine($"    sorting: {l.Sorting}");
            w.WriteLine("    props:");
            foreach (var p in l.Props)
                w.WriteLine($"      - {{ prop: {p.Prop}, x: {F(p.X)}, y: {F(p.Y)}, scale: {F(p.Scale)}, flip: {(p.Flip ? "true" : "false")}, order: {p.Order} }}");
        }
        w.WriteLine(Glows.Count == 0 ? "glows: []" : "glows:");
        foreach (var g in Glows) w.WriteLine($"  - {{ prop: {g.Prop}, x: {F(g.X)}, y: {F(g.Y)}, {(g.Scale == 1 ? "" : $"scale: {F(g.Scale)}, ")}layer: {g.Layer} }}");
        if (Floors is { Count: > 0 })
        {
            w.WriteLine("floors:");
            foreach (var f in Floors) w.WriteLine($"  - {{ x: [{F(f.Left)}, {F(f.Right)}], y: {F(f.Y)} }}");
        }
        return w.ToString();
    }
}

/// <summary>Builds a set back to front; orders count up across the whole set so any sort by (sorting layer, order) keeps it.</summary>
public sealed class SetBuilder(string name, string comment, float left, float right, string light)
{
    readonly List<Layer> layers = [];
    readonly List<Glow> glows = [];
    readonly List<Floor> floors = [];
    int order;
    float rise, sink;

    public string Light => light;

    public SetBuilder Layer(string layerName, float parallax, string sorting = "Background", float vertical = 1)
    {
        layers.Add(new Layer(layerName, parallax, sorting, [], vertical));
        return this;
    }

    /// <summary>Leaves an order free between two pictures, for an effect a scene plays at that depth.</summary>
    public SetBuilder LeaveRoom()
    {
        order++;
        return this;
    }

    /// <summary>The camera rises this far over the set in some scene: everything it shows then must be painted.</summary>
    public SetBuilder Rises(float height)
    {
        rise = height;
        return this;
    }

    /// <summary>The camera comes down this far below its usual height in some scene: the foot of the view must be painted there too.</summary>
    public SetBuilder Sinks(float depth)
    {
        sink = depth;
        return this;
    }

    /// <summary>
    /// Places a prop on the latest layer; the light suffix is added for props painted per light. Such a prop turned
    /// round is its mirrored picture, painted lit from the set's side, rather than the picture flipped, whose light
    /// would come from the wrong side.
    /// </summary>
    public SetBuilder Put(string prop, float x, float y, float scale = 1, bool flip = false)
    {
        var picture = Lit(prop);
        if (flip && picture != prop) (picture, flip) = ($"{prop}.mirrored.{light}", false);
        layers[^1].Props.Add(new Placed(picture, x, y, scale, flip, order++));
        return this;
    }

    /// <summary>
    /// A floor raised above the ground line where people stand (steps, a jetty, a stage), its top at y from left to
    /// right: a figure standing there has its soles on it, not in the air.
    /// </summary>
    public SetBuilder Floor(float left, float right, float y)
    {
        floors.Add(new Floor(left, right, y));
        return this;
    }

    /// <summary>A light that can be switched, at the place and scale of the prop it lights.</summary>
    public SetBuilder Glow(string prop, float x, float y, float scale = 1)
    {
        glows.Add(new Glow(Lit(prop), x, y, layers[^1].Name, scale));
        return this;
    }

    static string Lit(string prop, string light) =>
        Catalogue.All.Any(p => p.FixedLight is not null && $"{p.Folder}/{p.Name}" == prop) ? prop : prop + "." + light;

    string Lit(string prop) => Lit(prop, light);

    public SetPlan Build() => new(name, comment, left, right, light, layers, glows, rise, sink, floors);
}
