using System.Linq.Expressions;
using System.Reflection;

namespace Velmo.Engine.Animation;

/// <summary>
/// Delivers a clip's event to the behaviours of a node: every one with a method of that name taking nothing or one
/// whole number, and a clip's sound or footfall to those that play sounds for the node. A disabled behaviour still
/// hears it; only its per-frame calls stop. Each method is found once a type and called through a compiled call,
/// so a walk's footsteps and a clip's cues allocate nothing however often they come.
/// </summary>
internal static class AnimationEvents
{
    static readonly Dictionary<(Type, string), Action<Behaviour, int>?> cues = [];
    static readonly Dictionary<Type, Action<Behaviour, AudioClip>?> sounds = [];
    static readonly Dictionary<Type, Action<Behaviour, string>?> steps = [];
    static readonly Lock gate = new();

    /// <summary>Calls the method on each behaviour of the node that has it; false when none has.</summary>
    public static bool Send(Node node, string method, int argument)
    {
        var reached = false;
        // By index: a behaviour the event switches off or destroys stays in the list until the frame's end.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed || Cue(b.GetType(), method) is not { } call) continue;
            call(b, argument);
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
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsDestroyed: false } b && Voice(sounds, b.GetType(), "PlaySound") is { } call) call(b, clip);
    }

    /// <summary>
    /// Tells the behaviours of the node that voice its character that a foot has come down: each one with a method
    /// <c>Footfall</c> taking the foot's bone. A body nobody voices walks in silence.
    /// </summary>
    public static void SendStep(Node node, string foot)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsDestroyed: false } b && Voice(steps, b.GetType(), "Footfall") is { } call) call(b, foot);
    }

    static Action<Behaviour, T>? Voice<T>(Dictionary<Type, Action<Behaviour, T>?> calls, Type type, string name)
    {
        lock (gate)
        {
            if (calls.TryGetValue(type, out var found)) return found;
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [typeof(T)]);
            found = method is null ? null : Compile<T>(type, method);
            calls[type] = found;
            return found;
        }
    }

    static Action<Behaviour, int>? Cue(Type type, string name)
    {
        lock (gate)
        {
            if (cues.TryGetValue((type, name), out var found)) return found;
            MethodInfo? method = null;
            for (var t = type; t is not null && t != typeof(Behaviour) && method is null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name) continue;
                    var parameters = m.GetParameters();
                    // With an argument to hand, the overload that takes it wins.
                    if (parameters is [{ ParameterType: var p }] && p == typeof(int)) { method = m; break; }
                    if (parameters.Length == 0) method ??= m;
                }
            }
            found = method is null ? null : Compile<int>(type, method);
            cues[(type, name)] = found;
            return found;
        }
    }

    /// <summary>A call of the method on a behaviour of the type, passing the argument if the method takes one.</summary>
    static Action<Behaviour, T> Compile<T>(Type type, MethodInfo method)
    {
        var behaviour = Expression.Parameter(typeof(Behaviour));
        var argument = Expression.Parameter(typeof(T));
        var call = Expression.Call(Expression.Convert(behaviour, type), method, method.GetParameters().Length == 1 ? [argument] : []);
        return Expression.Lambda<Action<Behaviour, T>>(call, behaviour, argument).Compile();
    }
}
