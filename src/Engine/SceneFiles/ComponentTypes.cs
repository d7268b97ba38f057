using System.Reflection;

namespace Velmo.Engine;

/// <summary>
/// The component classes a scene file may name, by class name: the engine's own, then those of assemblies
/// registered later (the game's behaviours). Two classes of one name are an error where a file names them.
/// </summary>
public sealed class ComponentTypes
{
    readonly Dictionary<string, List<Type>> byName = [];
    readonly HashSet<Assembly> assemblies = [];
    readonly Lock gate = new();

    /// <summary>Starts with the engine's components.</summary>
    public ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Adds every concrete component class of the assembly.</summary>
    public ComponentTypes Register(Assembly assembly)
    {
        lock (gate)
        {
            if (!assemblies.Add(assembly)) return this;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types) AddLocked(type);
        }
        return this;
    }

    /// <summary>Adds single classes, as tests do with their own small components.</summary>
    public ComponentTypes Register(params Type[] types)
    {
        lock (gate)
            foreach (var type in types)
            {
                if (!IsComponent(type)) throw new ArgumentException($"{type.Name} is not a concrete component class.", nameof(types));
                AddLocked(type);
            }
        return this;
    }

    void AddLocked(Type type)
    {
        if (!IsComponent(type)) return;
        if (!byName.TryGetValue(type.Name, out var list)) byName[type.Name] = list = [];
        if (!list.Contains(type)) list.Add(type);
    }

    static bool IsComponent(Type type) =>
        type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && typeof(Component).IsAssignableFrom(type)
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

    /// <summary>The class of that name, or null with the reason: none, or more than one.</summary>
    public Type? Find(string name, out string? problem)
    {
        lock (gate)
        {
            if (!byName.TryGetValue(name, out var list))
            {
                problem = $"there is no component type '{name}'";
                return null;
            }
            if (list.Count > 1)
            {
                problem = $"'{name}' names {list.Count} component types: {string.Join(", ", list.Select(t => t.FullName))}";
                return null;
            }
            problem = null;
            return list[0];
        }
    }
}
