using System.Reflection;

namespace Velmo.Engine;

/// <summary>
/// The methods a callback may name: public instance methods with no result that take nothing or one argument,
/// found by name on a node and its components, and cached per type.
/// </summary>
static class CallableMethods
{
    static readonly Dictionary<(Type, string), MethodInfo[]> cache = [];
    static readonly Lock gate = new();

    /// <summary>The callable methods of that name on a type, overloads included.</summary>
    public static IReadOnlyList<MethodInfo> Of(Type type, string name)
    {
        lock (gate)
        {
            if (cache.TryGetValue((type, name), out var found)) return found;
            found = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(m => m.Name == name && m.ReturnType == typeof(void) && !m.IsSpecialName && !m.IsGenericMethodDefinition
                    && m.GetParameters().Length <= 1)
                .ToArray();
            cache[(type, name)] = found;
            return found;
        }
    }

    /// <summary>
    /// Every (target, method) of that name on the node's live components and on the node itself; with a type name,
    /// only on components of that class.
    /// </summary>
    public static List<(object Target, MethodInfo Method)> On(Node node, string name, string? componentType = null)
    {
        var list = new List<(object, MethodInfo)>();
        foreach (var component in node.Components)
        {
            if (component.IsDestroyed || (componentType is not null && component.GetType().Name != componentType)) continue;
            foreach (var m in Of(component.GetType(), name)) list.Add((component, m));
        }
        if (componentType is null)
            foreach (var m in Of(typeof(Node), name)) list.Add((node, m));
        return list;
    }
}
