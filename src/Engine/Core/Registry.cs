namespace Velmo.Engine;

/// <summary>
/// The world's managers, one of each type. A destroyed manager reads as absent, so a script that looks for the
/// level manager of a scene that is gone finds none.
/// </summary>
public sealed class Registry
{
    readonly Dictionary<Type, Component> instances = [];

    public void Register<T>(T instance) where T : Component => instances[typeof(T)] = instance;

    public T? Get<T>() where T : Component =>
        instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    /// <summary>Forgets the instance if it is still the registered one.</summary>
    public void Unregister<T>(T instance) where T : Component
    {
        if (instances.TryGetValue(typeof(T), out var c) && c == instance) instances.Remove(typeof(T));
    }
}
