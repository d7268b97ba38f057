using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmo.Engine;

/// <summary>One member a scene file may set: a public field, a settable property, or a member marked with [Bind].</summary>
sealed class MemberBinding(string key, MemberInfo member, Type type, bool required)
{
    public string Key { get; } = key;
    public MemberInfo Member { get; } = member;
    public Type Type { get; } = type;
    public bool Required { get; } = required;

    public void Set(object target, object? value)
    {
        if (Member is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)Member).SetValue(target, value);
    }
}

/// <summary>
/// The members of a type that scene files set, by key, worked out once per type. A member answers to its own
/// name and, for the engine's capitalised properties, to the name with a small first letter ("sprite").
/// </summary>
sealed class MemberBindings
{
    static readonly Dictionary<Type, MemberBindings> cache = [];
    static readonly Lock gate = new();

    readonly Dictionary<string, MemberBinding> byKey = [];

    MemberBindings(Type type)
    {
        var own = new List<MemberBinding>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var bind = f.GetCustomAttribute<BindAttribute>();
                if (f.IsInitOnly || f.IsLiteral || (!f.IsPublic && bind is null) || f.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                own.Add(new MemberBinding(bind?.Key ?? f.Name, f, f.FieldType, IsRequired(f, bind)));
            }
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var bind = p.GetCustomAttribute<BindAttribute>();
                var setter = p.SetMethod;
                if (setter is null || p.GetIndexParameters().Length > 0 || (!setter.IsPublic && bind is null)) continue;
                own.Add(new MemberBinding(bind?.Key ?? p.Name, p, p.PropertyType, IsRequired(p, bind)));
            }
        }
        // A derived class's member hides its base's namesake; it was met first.
        foreach (var m in own) byKey.TryAdd(m.Key, m);
        foreach (var m in own)
        {
            var lower = char.ToLowerInvariant(m.Key[0]) + m.Key[1..];
            byKey.TryAdd(lower, m);
        }
        Required = [.. byKey.Values.Distinct().Where(m => m.Required)];
    }

    public IReadOnlyList<MemberBinding> Required { get; }

    public MemberBinding? Find(string key) => byKey.GetValueOrDefault(key);

    static bool IsRequired(MemberInfo member, BindAttribute? bind) =>
        bind?.Required == true || member.IsDefined(typeof(RequiredMemberAttribute));

    public static MemberBindings Of(Type type)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(type, out var found)) cache[type] = found = new MemberBindings(type);
            return found;
        }
    }
}
