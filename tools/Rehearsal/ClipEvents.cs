using System.Reflection;
using System.Reflection.Emit;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// The events a clip file's states raise, read from the file, and a behaviour that hears every one of them and does
/// nothing: a clip played on paper has no story to call, and an event nobody hears stops the game.
/// </summary>
static class ClipEvents
{
    /// <summary>Each state's events as (seconds, method or sound, whether a sound), in time order.</summary>
    public static Dictionary<string, List<(double At, string Name, bool Sound)>> Read(IContentSource content, string path)
    {
        var found = new Dictionary<string, List<(double, string, bool)>>(StringComparer.Ordinal);
        if (YamlText.Load(content, path) is not YamlMappingNode root) return found;
        foreach (var (state, body) in root.Children)
        {
            if (state is not YamlScalarNode { Value: { } name } || body is not YamlMappingNode clip
                || !clip.Children.TryGetValue("events", out var events) || events is not YamlMappingNode timed) continue;
            var list = found[name] = [];
            foreach (var (at, call) in timed.Children)
            {
                var seconds = double.Parse(((YamlScalarNode)at).Value!, System.Globalization.CultureInfo.InvariantCulture);
                foreach (var method in Methods(call)) list.Add((seconds, method, false));
                foreach (var sound in Sounds(call)) list.Add((seconds, sound, true));
            }
            list.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        }
        return found;
    }

    static IEnumerable<string> Methods(YamlNode call) => call switch
    {
        YamlScalarNode { Value: { } name } => [name],
        YamlMappingNode map when map.Children.TryGetValue("call", out var c) && c is YamlScalarNode { Value: { } name } => [name],
        YamlSequenceNode list => list.Children.SelectMany(Methods),
        _ => [],
    };

    static IEnumerable<string> Sounds(YamlNode call) => call switch
    {
        YamlMappingNode map when map.Children.TryGetValue("sound", out var s) && s is YamlScalarNode { Value: { } name } => [name],
        YamlSequenceNode list => list.Children.SelectMany(Sounds),
        _ => [],
    };

    /// <summary>A behaviour class with an empty method for each of the names.</summary>
    public static Type Listener(IEnumerable<string> methods)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("ClipSheetListener"), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule("ClipSheetListener").DefineType("EventListener", TypeAttributes.Public | TypeAttributes.Sealed, typeof(Behaviour));
        foreach (var name in methods.Distinct())
            type.DefineMethod(name, MethodAttributes.Public, typeof(void), Type.EmptyTypes).GetILGenerator().Emit(OpCodes.Ret);
        type.DefineDefaultConstructor(MethodAttributes.Public);
        return type.CreateType();
    }
}
