/*
 * Turns YAML nodes into typed .NET values for the scene build. Read looks up a reader by the exact
 * requested type; For takes it from the shared cache or has Make choose one, and the reader then
 * converts the node. Lists, arrays and nullables go back through For for their inner type, while
 * nodes, components, sprites and clips are resolved by the build context. A value that does not
 * fit is thrown as a SceneFileProblem holding the offending node, so the message can point to its
 * line.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>Reads a value of one type from its YAML node; a mistake is a <see cref="SceneFileProblem"/> at that node.</summary>
public delegate object? ValueReader(YamlNode value, SceneBuildContext context);

/// <summary>
/// How scene files write each type of value: numbers, names of enum members, vectors as lists, colours as
/// "#rrggbb", nodes and components by name, sprites by picture, callbacks, lists, and plain classes as mappings.
/// Readers are made once per type.
/// </summary>
sealed class SceneValues
{
    /// <summary>
    /// Concurrent because a scene can be built on a worker thread while the frame loop reads values
    /// through the same instance.
    /// </summary>
    readonly ConcurrentDictionary<Type, ValueReader> readers = [];

    /// <summary>
    /// Replaces whatever reader the type has, built-in or already made, so a registered type wins
    /// over the cases in Make. The match is on the exact type: a reader for a base class does not
    /// serve its subclasses.
    /// </summary>
    public void Add(Type type, ValueReader reader) => readers[type] = reader;

    public object? Read(Type type, YamlNode value, SceneBuildContext context) => For(type)(value, context);

    /// <summary>
    /// Two threads racing on a new type may both run Make, but one result is kept, so making a
    /// reader must have no side effects.
    /// </summary>
    ValueReader For(Type type) => readers.GetOrAdd(type, Make);

    /// <summary>
    /// The order of the tests matters: the named types and families come before IsPlain, which
    /// could otherwise claim one of the engine's own classes and expect a mapping of members.
    /// </summary>
    ValueReader Make(Type type)
    {
        // An unquoted ~, null or nothing gives a null reference, while a quoted "null" or "" stays
        // text, since IsNull looks at plain scalars only.
        if (type == typeof(string)) return (v, _) => IsNull(v) ? null : Text(v, "a text");
        if (type == typeof(bool)) return (v, _) => Text(v, "true or false") switch
        {
            "true" => true,
            "false" => false,
            var s => throw new SceneFileProblem(v, $"expected true or false, found '{s}'"),
        };
        if (type == typeof(int)) return (v, _) => Int(v);
        if (type == typeof(float)) return (v, _) => Float(v);
        if (type == typeof(double)) return (v, _) => Double(v);
        if (type.IsEnum) return EnumReader(type);
        if (type == typeof(Vector2)) return (v, _) => Vector2Of(v);
        if (type == typeof(Vector3)) return (v, _) => Vector3Of(v);
        if (type == typeof(Colour)) return (v, _) => ColourOf(v);
        if (type == typeof(Node)) return (v, c) => IsNull(v) ? null : c.FindNode(Text(v, "a node's name"), v);
        if (typeof(Component).IsAssignableFrom(type)) return (v, c) => IsNull(v) ? null : c.FindComponent(type, Text(v, "a node's name"), v);
        if (type == typeof(Sprite)) return (v, c) => IsNull(v) ? null : c.ReadSprite(Text(v, "a picture's path"), v);
        if (type == typeof(Animation.ClipLibrary)) return (v, c) => IsNull(v) ? null : c.ReadClips(Text(v, "a clip file's name"), v);
        if (typeof(CallbackBase).IsAssignableFrom(type)) return (v, c) => CallbackReader.Read(type, v, c);
        // The inner reader is fetched when a value is read, not here, so Make does not re-enter
        // the cache while it is adding a type.
        if (Nullable.GetUnderlyingType(type) is { } inner) return (v, c) => IsNull(v) ? null : For(inner)(v, c);
        if (type.IsArray && type.GetArrayRank() == 1) return ArrayReader(type.GetElementType()!);
        if (ListElement(type) is { } element) return ListReader(element);
        // An empty value leaves a class null, but a struct cannot be null, so its empty node still
        // goes to PlainObjects.
        if (IsPlain(type)) return (v, c) => IsNull(v) && !type.IsValueType ? null : PlainObjects.Read(type, v, c);
        // Fails on reading rather than on making, because only then is there a node to report the
        // problem at.
        return (v, _) => throw new SceneFileProblem(v, $"a {type.Name} cannot be written in a scene file");
    }

    // ---- scalars ----

    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain, Value: null or "" or "~" or "null" };

    public static string Text(YamlNode node, string expected) => node switch
    {
        YamlScalarNode { Value: { } s } => s,
        YamlScalarNode => "",
        YamlMappingNode => throw new SceneFileProblem(node, $"expected {expected}, found a mapping"),
        _ => throw new SceneFileProblem(node, $"expected {expected}, found a list"),
    };

    /// <summary>
    /// Takes digits with an optional leading sign: "-4" is read, while "4.0", "1e3" and a number
    /// beyond the range of int are refused.
    /// </summary>
    static int Int(YamlNode v) =>
        int.TryParse(Text(v, "a whole number"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
            ? i : throw new SceneFileProblem(v, $"expected a whole number, found '{Text(v, "")}'");

    /// <summary>
    /// The invariant culture keeps "0.5" the same on every machine. The finite check is needed
    /// since "NaN" parses, and "1e50" parses to infinity in a float.
    /// </summary>
    public static float Float(YamlNode v) =>
        float.TryParse(Text(v, "a number"), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
            ? f : throw new SceneFileProblem(v, $"expected a number, found '{Text(v, "")}'");

    static double Double(YamlNode v) =>
        double.TryParse(Text(v, "a number"), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? d : throw new SceneFileProblem(v, $"expected a number, found '{Text(v, "")}'");

    public static Vector2 Vector2Of(YamlNode v)
    {
        var f = Vector(v, 2, 2);
        return new Vector2(f[0], f[1]);
    }

    /// <summary>A position: z may be left out, and is then 0.</summary>
    public static Vector3 Vector3Of(YamlNode v)
    {
        var f = Vector(v, 2, 3);
        return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0);
    }

    /// <summary>
    /// Checks the length before reading, so callers may index the first `least` numbers. With 2 and
    /// 3, [3, -0.4] gives two numbers and Vector3Of sets z to 0. A bad number is reported at its
    /// own item, not at the list.
    /// </summary>
    static float[] Vector(YamlNode v, int least, int most)
    {
        var shape = least == most ? "[x, y]" : "[x, y] or [x, y, z]";
        if (v is not YamlSequenceNode seq || seq.Children.Count < least || seq.Children.Count > most)
            throw new SceneFileProblem(v, $"expected {shape}");
        var numbers = new float[seq.Children.Count];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = Float(seq.Children[i]);
        return numbers;
    }

    static Colour ColourOf(YamlNode v)
    {
        var text = Text(v, "a colour like \"#rrggbb\"");
        try
        {
            // Throws the same exception as a failed parse so that both end in one message. The
            // quotes matter in a file: an unquoted # after a space starts a YAML comment, and the
            // value arrives here as empty text.
            return text.StartsWith('#') ? Colour.Hex(text) : throw new FormatException();
        }
        catch (FormatException)
        {
            throw new SceneFileProblem(v, $"expected a colour like \"#rrggbb\", found '{text}'");
        }
    }

    static ValueReader EnumReader(Type type)
    {
        var names = Enum.GetNames(type);
        // Matching on exact names refuses what Enum.Parse alone would accept, such as "2" or "A,
        // B".
        var values = names.ToDictionary(n => n, n => Enum.Parse(type, n), StringComparer.Ordinal);
        // Lists the members in the message for up to 12 names, and leaves them out beyond that.
        var choices = names.Length <= 12 ? $"; one of {string.Join(", ", names)}" : "";
        return (v, _) => values.TryGetValue(Text(v, $"a {type.Name}"), out var e)
            ? e : throw new SceneFileProblem(v, $"'{Text(v, "")}' is not a {type.Name}{choices}");
    }

    // ---- collections ----

    static Type? ListElement(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        // These interfaces are ones a List of the element type can be assigned to, which is what
        // ListReader creates.
        return definition == typeof(List<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IList<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyCollection<>)
            ? type.GetGenericArguments()[0] : null;
    }

    ValueReader ArrayReader(Type element) => (v, c) =>
    {
        // An empty value gives an empty array, not null; ListReader does likewise.
        if (IsNull(v)) return Array.CreateInstance(element, 0);
        var items = Items(v);
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(For(element)(items[i], c), i);
        return array;
    };

    ValueReader ListReader(Type element)
    {
        var listType = typeof(List<>).MakeGenericType(element);
        return (v, c) =>
        {
            // Created anew for each read, so two members never share one list.
            var list = (IList)Activator.CreateInstance(listType)!;
            if (IsNull(v)) return list;
            foreach (var item in Items(v)) list.Add(For(element)(item, c));
            return list;
        };
    }

    static IList<YamlNode> Items(YamlNode v) =>
        v is YamlSequenceNode seq ? seq.Children : throw new SceneFileProblem(v, "expected a list");

    /// <summary>A class or struct of our own, written as a mapping of its members.</summary>
    static bool IsPlain(Type type) =>
        !type.IsPrimitive && !type.IsAbstract && !type.IsInterface && type != typeof(object) && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IEnumerable).IsAssignableFrom(type) && type.Assembly != typeof(object).Assembly
        && (type.IsValueType || type.GetConstructors(BindingFlags.Instance | BindingFlags.Public).Length > 0);
}
