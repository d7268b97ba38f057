using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// A place on the stage is written once, as a mark of the scene file: a script that writes the same x as a number
/// has a second copy that goes stale when the mark moves. Finds every float written in a scene's script (its
/// compiler-made classes included) that equals the x of one of that scene's marks.
/// </summary>
public static class MarkNumbers
{
    static readonly Dictionary<ushort, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => (ushort)o.Value);

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static IEnumerable<string> Faults(IContentSource content, IReadOnlyList<Type> scripts)
    {
        var byName = scripts.GroupBy(t => t.Name).ToDictionary(g => g.Key, g => g.First());
        foreach (var path in content.List("scenes").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal)))
        {
            if (Marks(content, path) is not var (script, marks) || !byName.TryGetValue(script, out var type)) continue;
            var scene = Path.GetFileNameWithoutExtension(path);
            foreach (var (method, number) in Numbers(type).Distinct())
                foreach (var (mark, x) in marks)
                    if (number == x)
                        yield return $"scene {scene}: {type.Name}.{method} writes {x.ToString(CultureInfo.InvariantCulture)}, the x of the mark {mark}; take the mark";
        }
    }

    /// <summary>The scene's script and the x of each of its marks, but 0, which stands for many things.</summary>
    static (string Script, List<(string Mark, float X)> Marks)? Marks(IContentSource content, string path)
    {
        YamlNode root;
        try
        {
            root = YamlText.Load(content, path);
        }
        catch (ContentException)
        {
            // The build reports a file that does not read.
            return null;
        }
        if (root is not YamlMappingNode map || !map.Children.TryGetValue("script", out var script) || script is not YamlScalarNode { Value: { } name }
            || !map.Children.TryGetValue("marks", out var marks) || marks is not YamlMappingNode list) return null;
        var found = new List<(string, float)>();
        foreach (var (key, value) in list.Children)
        {
            var x = value is YamlSequenceNode { Children.Count: > 0 } point ? point[0] : value;
            if (key is YamlScalarNode { Value: { } mark } && x is YamlScalarNode { Value: { } text }
                && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var at) && at != 0) found.Add((mark, at));
        }
        return (name, found);
    }

    /// <summary>Every float constant in the class's methods and those of the classes nested in it, with its method.</summary>
    static IEnumerable<(string Method, float Number)> Numbers(Type type)
    {
        foreach (var t in (Type[])[type, .. type.GetNestedTypes(Declared)])
            foreach (var method in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
                if (method.GetMethodBody()?.GetILAsByteArray() is { } il)
                    foreach (var number in Floats(il)) yield return (Readable(t == type || method.Name != "MoveNext" ? method.Name : t.Name), number);
    }

    /// <summary>"WalkToRiver" for the iterator's "&lt;WalkToRiver&gt;d__12.MoveNext" and the lambda's "&lt;Helper&gt;b__3_0".</summary>
    static string Readable(string name) => name.StartsWith('<') && name.IndexOf('>') is var end and > 1 ? name[1..end] : name;

    static IEnumerable<float> Floats(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            var code = il[at] == 0xFE && at + 1 < il.Length ? (ushort)(0xFE00 | il[at + 1]) : il[at];
            at += code > 0xFF ? 2 : 1;
            if (!OpCodesByValue.TryGetValue(code, out var op)) yield break;
            if (op == OpCodes.Ldc_R4) yield return BitConverter.ToSingle(il, at);
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
