/*
 * Builds a callback object from YAML. Read creates it and passes each entry to ReadCall, which
 * finds the target node, asks CallableMethods for methods of the given name and keeps those whose
 * parameters fit what the entry offers. Exactly one must remain; otherwise a SceneFileProblem
 * placed at the offending YAML ends the whole read. Targets are looked up by name, so the nodes
 * must exist before this runs.
 */
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Reads a callback: one call or a list of them, each <c>{ target: node, method: Name, arg: value }</c>. The method
/// must exist on a component of the target node (or the node itself) and take what is given: nothing, the fixed
/// argument, or for a callback with a value, that value. <c>node#Type</c> picks one component when several would do.
/// </summary>
static class CallbackReader
{
    static readonly string[] keys = ["target", "method", "arg"];

    public static object Read(Type type, YamlNode value, SceneBuildContext context)
    {
        var callback = (CallbackBase)Activator.CreateInstance(type)!;
        if (SceneValues.IsNull(value)) return callback;
        var calls = value is YamlSequenceNode seq ? seq.Children : [value];
        // A type that is not itself generic passes no value, so its calls can only use a fixed
        // argument or none.
        var passed = type.IsGenericType ? type.GetGenericArguments()[0] : null;
        foreach (var call in calls) callback.AddPersistent(ReadCall(call, passed, context));
        return callback;
    }

    static PersistentCall ReadCall(YamlNode call, Type? passed, SceneBuildContext context)
    {
        var map = context.Mapping(call, "a call like { target: node, method: Name }");
        context.CheckKeys(map, keys);
        var targetText = SceneValues.Text(Required(map, "target"), "a node's name");
        var methodNode = Required(map, "method");
        var method = SceneValues.Text(methodNode, "a method's name");
        map.Children.TryGetValue("arg", out var argument);

        // 'door#Lever' splits into node 'door' and type 'Lever'; without '#' the whole text names
        // the node and components of any type may match.
        var hash = targetText.LastIndexOf('#');
        var typeName = hash < 0 ? null : targetText[(hash + 1)..];
        var node = context.FindNode(hash < 0 ? targetText : targetText[..hash], map.Children["target"]);
        var candidates = CallableMethods.On(node, method, typeName);
        if (candidates.Count == 0)
            throw new SceneFileProblem(methodNode, $"nothing on '{targetText}' has a public method {method}() without a result");

        var fitting = new List<PersistentCall>();
        foreach (var (target, m) in candidates)
        {
            var parameters = m.GetParameters();
            // The argument is null only when the key is absent; a written 'arg: null' is still a
            // YAML node and goes to the last case. With no argument, overloads Open() and
            // Open(float) both fit a callback that passes a float, which counts as ambiguous
            // below.
            if (argument is null && parameters.Length == 0) fitting.Add(PersistentCall.Fixed(target, m, null));
            else if (argument is null && parameters.Length == 1 && passed is not null && parameters[0].ParameterType.IsAssignableFrom(passed))
                fitting.Add(PersistentCall.WithValue(target, m));
            else if (argument is not null && parameters.Length == 1 && IsArgumentType(parameters[0].ParameterType)
                && TryRead(parameters[0].ParameterType, argument, context, out var read))
                fitting.Add(PersistentCall.Fixed(target, m, read));
        }
        if (fitting.Count == 1) return fitting[0];
        if (fitting.Count > 1)
            throw new SceneFileProblem(methodNode, $"{fitting.Count} methods {method} on '{targetText}' fit: {string.Join(", ", fitting)}; name one as 'node#Type'");
        var offered = argument is null ? (passed is null ? "nothing" : $"nothing or a {passed.Name}") : $"'{SceneValues.Text(argument, "a value")}'";
        var takes = string.Join(", ", candidates.Select(c => $"{c.Method.Name}({string.Join(", ", c.Method.GetParameters().Select(p => p.ParameterType.Name))})"));
        throw new SceneFileProblem(argument ?? methodNode, $"{method} on '{targetText}' does not take {offered}: there is {takes}");
    }

    static YamlNode Required(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(key, out var value) ? value : throw new SceneFileProblem(map, $"a call needs '{key}'");

    static bool IsArgumentType(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(string) || type == typeof(bool) || type == typeof(double) || type.IsEnum;

    /// <summary>
    /// Tries the argument against one overload. A value that does not convert only rules that
    /// overload out: for 'arg: fast', a method taking int drops out while its string namesake
    /// stays.
    /// </summary>
    static bool TryRead(Type type, YamlNode argument, SceneBuildContext context, out object? value)
    {
        try
        {
            value = context.Read(type, argument);
            return true;
        }
        catch (SceneFileProblem)
        {
            value = null;
            return false;
        }
    }
}
