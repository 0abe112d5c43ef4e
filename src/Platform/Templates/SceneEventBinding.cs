/*
 * Holds one listener of an event and calls it by reflection on a component. The template loader
 * makes the binding without a target, sets Target once the tree exists, then uses CanCall to
 * refuse a method that cannot be called. Invoke runs when the event fires and reuses the method
 * Find chose, searching again when the target is of another type.
 */
using System.Reflection;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>A listener named in a template: a component and one of its public methods, with an optional fixed argument.</summary>
public sealed class SceneEventBinding
{
    private MethodInfo? _method;
    private Type? _methodOwner;
    private bool _passesEventArgument;

    public SceneEventBinding(Component target, string method, object? argument = null, bool hasArgument = false)
    {
        Target = target;
        Method = method;
        Argument = argument;
        HasArgument = hasArgument;
    }

    public Component Target { get; internal set; }
    public string Method { get; }
    public object? Argument { get; }
    public bool HasArgument { get; }

    internal void Invoke(Type? eventArgumentType, object? eventArgument)
    {
        // A listener whose target no longer exists is passed over, so the event's other listeners
        // still run.
        if (!EngineObject.Exists(Target))
            return;
        if (_method is null || _methodOwner != Target.GetType())
            Resolve(eventArgumentType);
        if (_method is null)
            return;
        object?[] args = _method.GetParameters().Length == 0
            ? Array.Empty<object?>()
            : [_passesEventArgument ? eventArgument : Argument];
        // An exception thrown inside the listener leaves this reflective call wrapped in a
        // TargetInvocationException.
        _method.Invoke(Target, args);
    }

    /// <summary>True when the target has a public method this listener can call for an event passing <paramref name="eventArgumentType"/>.</summary>
    internal bool CanCall(Type? eventArgumentType)
    {
        Find(eventArgumentType);
        return _method is not null;
    }

    private void Resolve(Type? eventArgumentType)
    {
        Find(eventArgumentType);
        if (_method is null)
            throw new InvalidOperationException($"{_methodOwner!.Name} has no public method {Method} that this event can call.");
    }

    private void Find(Type? eventArgumentType)
    {
        _methodOwner = Target.GetType();
        _method = null;
        foreach (var m in _methodOwner.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != Method)
                continue;
            var ps = m.GetParameters();
            if (ps.Length == 0 && !HasArgument)
            {
                // The search goes on after this match, because an overload taking the event's
                // argument is preferred: on an event of float, Set(float) wins over Set() in
                // whichever order they come.
                _method = m;
                _passesEventArgument = false;
            }
            else if (ps.Length == 1 && HasArgument && (Argument is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(Argument)))
            {
                // A null argument fits a reference type parameter but not an int; the boxed int 3
                // fits int or object.
                _method = m;
                _passesEventArgument = false;
                return;
            }
            else if (ps.Length == 1 && !HasArgument && eventArgumentType is not null && ps[0].ParameterType.IsAssignableFrom(eventArgumentType))
            {
                _method = m;
                _passesEventArgument = true;
                return;
            }
        }
    }
}
