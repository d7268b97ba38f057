namespace Velmo.Engine;

/// <summary>
/// What a callback has in common whatever it passes: the calls bound to it in the scene file, which run first and
/// in the file's order.
/// </summary>
public abstract class CallbackBase
{
    readonly List<PersistentCall> persistent = [];

    public IReadOnlyList<PersistentCall> PersistentCalls => persistent;

    public void AddPersistent(PersistentCall call) => persistent.Add(call);

    /// <summary>Binds a method by name on a node's components or the node itself, as a scene file would.</summary>
    public void AddPersistent(Node target, string method, object? argument = null)
    {
        var arity = argument is null ? 0 : 1;
        var found = CallableMethods.On(target, method)
            .Where(c => c.Method.GetParameters() is var p && p.Length == arity && (arity == 0 || p[0].ParameterType.IsInstanceOfType(argument)))
            .ToList();
        if (found.Count != 1)
            throw new ArgumentException(found.Count == 0
                ? $"Nothing on '{target.Name}' has a method {method}({argument?.GetType().Name})."
                : $"'{target.Name}' has {found.Count} methods {method}({argument?.GetType().Name}).", nameof(method));
        persistent.Add(PersistentCall.Fixed(found[0].Target, found[0].Method, argument));
    }

    protected void InvokePersistent(object? value)
    {
        foreach (var call in persistent) call.Invoke(value);
    }
}

/// <summary>
/// An event with no value: a hotspot acted on, a button pressed. Calls its bound methods, then the listeners added
/// in code.
/// </summary>
public sealed class Callback : CallbackBase
{
    readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one listener equal to the given one: the same object and method.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Something is called: a bound method or a listener.</summary>
    public bool IsBound => PersistentCalls.Count > 0 || listeners.Count > 0;

    public void Invoke()
    {
        InvokePersistent(null);
        if (listeners.Count == 0) return;
        // A listener may unsubscribe itself or another as it runs; everyone subscribed now is still called.
        foreach (var listener in listeners.ToArray()) listener();
    }
}

/// <summary>An event that passes a value, such as a slider's position, to its bound methods and listeners.</summary>
public sealed class Callback<T> : CallbackBase
{
    readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        InvokePersistent(value);
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
