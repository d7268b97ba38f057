using System.Collections;
using System.Reflection;

namespace Velmo.Engine;

/// <summary>
/// A component with a script: the story's controllers, the framework's managers and handlers. Adds step sequences
/// started and stopped by name, delayed calls and trigger contacts to the life cycle of <see cref="Component"/>.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>
    /// Starts the step sequence that the named method returns. Its first step runs before this call returns.
    /// A sequence method returns <c>IEnumerable&lt;Wait&gt;</c> and takes no argument or one.
    /// </summary>
    public void RunSequence(string name, object? argument = null)
    {
        var method = SequenceMethods.Find(GetType(), name, argument is not null)
            ?? throw new InvalidOperationException($"{GetType().Name} has no sequence '{name}'{(argument is null ? "" : $" taking {argument.GetType().Name}")}.");
        var steps = (IEnumerable<Wait?>)method.Invoke(this, argument is null ? null : [argument])!;
        World.Sequences.Start(this, name, steps);
    }

    /// <summary>Starts an unnamed sequence from steps at hand.</summary>
    public void RunSequence(IEnumerable<Wait?> steps) => World.Sequences.Start(this, null, steps);

    /// <summary>Ends every sequence of that name on this behaviour, the one calling included.</summary>
    public void StopSequence(string name) => World.Sequences.Stop(this, name);

    public void StopAllSequences() => World.Sequences.StopAll(this);

    public bool IsSequenceRunning(string name) => World.Sequences.IsRunning(this, name);

    /// <summary>Calls an action after seconds of scaled time, unless the object is switched off first.</summary>
    public void Invoke(Action action, float seconds) => RunSequence(Delayed(action, Wait.Seconds(seconds)));

    /// <summary>Calls an action after seconds of real time, unless the object is switched off first.</summary>
    public void InvokeRealtime(Action action, float seconds) => RunSequence(Delayed(action, Wait.Realtime(seconds)));

    static IEnumerable<Wait?> Delayed(Action action, Wait wait)
    {
        yield return wait;
        action();
    }

    /// <summary>Registers this behaviour as the world's one instance of its type, reachable until it is destroyed.</summary>
    protected void Register<T>() where T : Behaviour => World.Registry.Register((T)(object)this);

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Finds and caches the sequence methods of behaviour types.</summary>
    internal static class SequenceMethods
    {
        static readonly Dictionary<(Type, string, bool), MethodInfo?> cache = [];
        static readonly Lock gate = new();

        public static MethodInfo? Find(Type type, string name, bool withArgument)
        {
            lock (gate)
            {
                if (cache.TryGetValue((type, name, withArgument), out var found)) return found;
                found = null;
                for (var t = type; t is not null && found is null; t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (m.Name != name || !typeof(IEnumerable).IsAssignableFrom(m.ReturnType)) continue;
                        if (m.GetParameters().Length != (withArgument ? 1 : 0)) continue;
                        found = m;
                        break;
                    }
                }
                cache[(type, name, withArgument)] = found;
                return found;
            }
        }
    }
}
