using System.Reflection;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// What a build that lists its component types tells of each ahead (the executable writes the list from
/// the types themselves and a test keeps it equal to them): the per-frame hooks it overrides and a way to
/// make one. Its first instance is then not asked which hooks it overrides (in a natively compiled build
/// that question builds the runtime's whole map from code back to methods), and there templates and
/// copies make instances without looking up a constructor by reflection. Types not listed go the
/// reflective way.
/// </summary>
public static class DeclaredComponents
{
    // Held as objects: a dictionary of a value type of the platform's own would be compiled anew at start.
    private static readonly Dictionary<Type, Declaration> ByType = new();
    private static readonly object Gate = new();

    /// <summary>
    /// Tells the hooks <paramref name="type"/> overrides, as its first instance would, and how to make one
    /// with its parameterless constructor (null where that constructor cannot be named in code).
    /// </summary>
    public static void Declare(Type type, HookSet hooks, Func<Component>? make)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type} is not a component type.", nameof(type));
        lock (Gate)
            ByType[type] = new Declaration(hooks, make);
    }

    internal static bool TryGetHooks(Type type, out HookSet hooks)
    {
        lock (Gate)
        {
            bool found = ByType.TryGetValue(type, out var declared);
            hooks = found ? declared!.Hooks : HookSet.None;
            return found;
        }
    }

    /// <summary>
    /// A new instance by its parameterless constructor, public or not. A constructor that throws is
    /// reported as reflection reports it (wrapped in a <see cref="TargetInvocationException"/>), whichever
    /// way the instance was made.
    /// </summary>
    internal static Component Create(Type type)
    {
        Func<Component>? make = null;
        // A build that compiles as it runs finds constructors quickly and would compile each maker first.
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            lock (Gate)
                make = ByType.TryGetValue(type, out var declared) ? declared.Make : null;
        }
        if (make is null)
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        try
        {
            return make();
        }
        catch (Exception ex)
        {
            throw new TargetInvocationException(ex);
        }
    }

    private sealed record Declaration(HookSet Hooks, Func<Component>? Make);
}
