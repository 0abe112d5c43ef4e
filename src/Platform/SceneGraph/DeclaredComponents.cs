using System.Reflection;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// What a build that lists its component types tells of each ahead (the executable writes the list from
/// the types themselves and a test keeps it equal to them): the per-frame hooks it overrides and, where
/// the build cannot compile code as it runs, a way to make one. Its first instance is then not asked
/// which hooks it overrides (in a natively compiled build that question builds the runtime's whole map
/// from code back to methods), and templates and copies make instances without looking up a
/// constructor by reflection. Types not listed go the reflective way.
/// </summary>
public static class DeclaredComponents
{
    // Held as objects: a dictionary of a value type of the platform's own would be compiled anew at start.
    private static readonly Dictionary<Type, Declaration> ByType = new();
    private static readonly object Gate = new();

    /// <summary>Tells the hooks <paramref name="type"/> overrides, as its first instance would.</summary>
    public static void Declare(Type type, HookSet hooks)
    {
        lock (Gate)
        {
            var declared = For(type);
            declared.Hooks = hooks;
            declared.HooksKnown = true;
        }
    }

    /// <summary>Tells how to make a <paramref name="type"/> with its parameterless constructor.</summary>
    public static void DeclareMaker(Type type, Func<Component> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        lock (Gate)
            For(type).Make = make;
    }

    /// <summary>
    /// Tells the saved fields <paramref name="declaringType"/> declares itself, by name and in the order
    /// reflection lists them, as the template reader would find them: each is then looked up by its name
    /// alone, and the class's other fields and its fields' attributes are never read (in a natively
    /// compiled build, reading a class's fields and their attributes is a start's largest reflective cost).
    /// </summary>
    public static void DeclareSavedFields(Type declaringType, params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        lock (Gate)
            For(declaringType).SavedFieldNames = names;
    }

    internal static string[]? SavedFieldNames(Type declaringType)
    {
        lock (Gate)
            return ByType.TryGetValue(declaringType, out var declared) ? declared.SavedFieldNames : null;
    }

    private static Declaration For(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type} is not a component type.", nameof(type));
        if (!ByType.TryGetValue(type, out var declared))
        {
            declared = new Declaration();
            ByType[type] = declared;
        }
        return declared;
    }

    internal static bool TryGetHooks(Type type, out HookSet hooks)
    {
        lock (Gate)
        {
            bool found = ByType.TryGetValue(type, out var declared) && declared.HooksKnown;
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
        Func<Component>? make;
        lock (Gate)
            make = ByType.TryGetValue(type, out var declared) ? declared.Make : null;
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

    private sealed class Declaration
    {
        public HookSet Hooks;
        public bool HooksKnown;
        public Func<Component>? Make;
        public string[]? SavedFieldNames;
    }
}
