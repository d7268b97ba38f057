using System.Reflection;

namespace Velmo.Engine;

/// <summary>
/// One method a callback calls on a scene object, bound when the scene is built: a hotspot calling the scene's
/// script, an exit arrow switching a lamp on. The target is a component of a node, or the node itself.
/// </summary>
public sealed class PersistentCall
{
    readonly object?[]? fixedArguments;

    PersistentCall(object target, MethodInfo method, object? argument, bool passesValue)
    {
        Target = target;
        Method = method;
        Argument = argument;
        PassesValue = passesValue;
        if (!passesValue && method.GetParameters().Length == 1) fixedArguments = [argument];
    }

    /// <summary>The component or node whose method is called.</summary>
    public object Target { get; }

    public MethodInfo Method { get; }

    /// <summary>The argument given with the binding, if the method takes one and the binding fixes it.</summary>
    public object? Argument { get; }

    /// <summary>Whether the callback's own value (a slider's position) is handed to the method.</summary>
    public bool PassesValue { get; }

    /// <summary>A call of a method taking nothing or the fixed argument.</summary>
    public static PersistentCall Fixed(object target, MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0 && argument is not null)
            throw new ArgumentException($"{method.Name}() takes no argument.", nameof(argument));
        if (parameters.Length == 1 && !parameters[0].ParameterType.IsInstanceOfType(argument))
            throw new ArgumentException($"{method.Name} takes {parameters[0].ParameterType.Name}.", nameof(argument));
        return new PersistentCall(target, method, argument, passesValue: false);
    }

    /// <summary>A call that hands the method the value the callback is invoked with.</summary>
    public static PersistentCall WithValue(object target, MethodInfo method) => new(target, method, null, passesValue: true);

    internal void Invoke(object? value)
    {
        // Gone means absent: a hotspot whose target went with its object calls nothing.
        if (Target is Component { IsDestroyed: true } or Node { IsDestroyed: true }) return;
        var arguments = PassesValue ? [value] : fixedArguments;
        Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public override string ToString() => $"{(Target is Component c ? $"{c.Name}#{c.GetType().Name}" : Target)}.{Method.Name}";
}
