using System.Reflection;

namespace Velmo.Engine.Animation;

/// <summary>
/// Delivers a clip's event to the behaviours of a node: every one with a method of that name taking nothing or one
/// whole number, and a clip's sound or footfall to those that play sounds for the node. A disabled behaviour still
/// hears it; only its per-frame calls stop.
/// </summary>
internal static class AnimationEvents
{
    static readonly Dictionary<(Type, string), MethodInfo?> cache = [];
    static readonly Lock gate = new();

    /// <summary>Calls the method on each behaviour of the node that has it; false when none has.</summary>
    public static bool Send(Node node, string method, int argument)
    {
        var reached = false;
        foreach (var component in node.Components.ToArray())
        {
            if (component is not Behaviour b || b.IsDestroyed || Find(b.GetType(), method) is not { } m) continue;
            m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, m.GetParameters().Length == 1 ? [argument] : null, null);
            reached = true;
        }
        return reached;
    }

    /// <summary>
    /// Hands a clip's sound to the behaviours of the node that voice its character: each one with a method
    /// <c>PlaySound</c> taking a clip.
    /// </summary>
    public static void SendSound(Node node, AudioClip clip)
    {
        foreach (var component in node.Components.ToArray())
            if (component is Behaviour { IsDestroyed: false } b && FindVoice(b.GetType()) is { } m)
                m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, [clip], null);
    }

    /// <summary>
    /// Tells the behaviours of the node that voice its character that a foot has come down: each one with a method
    /// <c>Footfall</c> taking the foot's bone. A body nobody voices walks in silence.
    /// </summary>
    public static void SendStep(Node node, string foot)
    {
        foreach (var component in node.Components.ToArray())
            if (component is Behaviour { IsDestroyed: false } b && FindVoice(b.GetType(), "Footfall", typeof(string)) is { } m)
                m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, [foot], null);
    }

    static readonly Dictionary<(Type, string), MethodInfo?> voices = [];

    static MethodInfo? FindVoice(Type type, string name = "PlaySound", Type? takes = null)
    {
        lock (gate)
        {
            if (voices.TryGetValue((type, name), out var found)) return found;
            found = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [takes ?? typeof(AudioClip)]);
            voices[(type, name)] = found;
            return found;
        }
    }

    static MethodInfo? Find(Type type, string name)
    {
        lock (gate)
        {
            if (cache.TryGetValue((type, name), out var found)) return found;
            found = null;
            for (var t = type; t is not null && t != typeof(Behaviour) && found is null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name) continue;
                    var parameters = m.GetParameters();
                    // With an argument to hand, the overload that takes it wins.
                    if (parameters is [{ ParameterType: var p }] && p == typeof(int)) { found = m; break; }
                    if (parameters.Length == 0) found ??= m;
                }
            }
            cache[(type, name)] = found;
            return found;
        }
    }
}
