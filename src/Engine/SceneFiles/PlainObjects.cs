/*
 * Creates an object of a plain type from a YAML mapping. Read collects the entries, uses up those
 * that match parameters of the constructor chosen by Positional, and leaves the rest to the
 * context's BindMembers, which also checks required members. Nested values go back through
 * context.Read.
 */
using System.Collections.Concurrent;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Values of plain classes, structs and records, written as mappings. A type without a parameterless constructor
/// (a positional record) gets its constructor's parameters by key; every other key sets a member.
/// </summary>
static class PlainObjects
{
    /// <summary>
    /// Null is a cached answer as well: it means the type is created without arguments.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ConstructorInfo?> constructors = [];

    public static object Read(Type type, YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, $"a mapping of the fields of {type.Name}");
        var entries = new List<FieldEntry>();
        foreach (var (key, v) in map.Children)
            entries.Add(new FieldEntry(key as YamlScalarNode ?? throw new SceneFileProblem(key, "a key is a name"), v, context.File));

        var constructor = constructors.GetOrAdd(type, Positional);
        object instance;
        if (constructor is null) instance = Activator.CreateInstance(type)!;
        else
        {
            var parameters = constructor.GetParameters();
            var arguments = new object?[parameters.Length];
            var where = context.Where;
            for (var i = 0; i < parameters.Length; i++)
            {
                var p = parameters[i];
                var index = entries.FindIndex(e => Matches(e.Key.Value, p.Name!));
                if (index < 0)
                {
                    // A missing parameter without a default is reported and its slot stays null,
                    // which Invoke turns into the default for a value type. The object is still
                    // made, so further mistakes can be found.
                    if (p.HasDefaultValue) arguments[i] = p.DefaultValue;
                    else context.Error(map, $"unbound field '{p.Name}'");
                    continue;
                }
                var entry = entries[index];
                // Taken out so that BindMembers does not set the same key a second time.
                entries.RemoveAt(index);
                // Extends the place shown in messages by the key, and the finally below resets it
                // for the next parameter.
                context.Where = $"{where}.{entry.Key.Value}";
                try
                {
                    arguments[i] = context.Read(p.ParameterType, entry.Value);
                }
                catch (SceneFileProblem problem)
                {
                    context.Error(problem.At, problem.Message);
                }
                finally
                {
                    context.Where = where;
                }
            }
            instance = constructor.Invoke(arguments);
        }
        context.BindMembers(instance, entries, context.Where, context.File, SceneBuildContext.Line(map));
        return instance;
    }

    /// <summary>
    /// Only the first letter may differ in case: 'speed' finds Speed, 'SPEED' does not.
    /// </summary>
    static bool Matches(string? key, string parameter) =>
        key == parameter || (key is { Length: > 0 } && parameter.Length > 0 && char.ToUpperInvariant(key[0]) == char.ToUpperInvariant(parameter[0]) && key[1..] == parameter[1..]);

    /// <summary>The constructor to call with the file's values, or null when a parameterless one will do.</summary>
    static ConstructorInfo? Positional(Type type)
    {
        // Structs can be created without arguments even when they declare constructors, so their
        // keys are all set as members.
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null) return null;
        // Looks at public constructors only and takes the one with the most parameters; a type
        // with none makes First throw.
        return type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
    }
}
