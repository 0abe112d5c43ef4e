namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// The per-frame hooks of component types, named ahead by a build that lists its types (the executable
/// writes the list from the types themselves and a test keeps it equal to them). The first instance of
/// a listed type is then not asked which hooks it overrides: in a natively compiled build that question
/// builds the runtime's whole map from code back to methods, the costliest single step of a start.
/// Types not listed are asked as before.
/// </summary>
public static class DeclaredHooks
{
    private static readonly Dictionary<Type, HookSet> ByType = new();
    private static readonly object Gate = new();

    /// <summary>Names the hooks <paramref name="type"/> overrides, as its first instance would tell them.</summary>
    public static void Declare(Type type, HookSet hooks)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type} is not a component type.", nameof(type));
        lock (Gate)
            ByType[type] = hooks;
    }

    internal static bool TryGet(Type type, out HookSet hooks)
    {
        lock (Gate)
            return ByType.TryGetValue(type, out hooks);
    }
}
