namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Copiers of component types' saved fields written ahead, as plain code, by a build that lists its
/// component types. A type declared here is copied by its own code from its first copy on: no copies by
/// reflection while a copier is compiled at run time, and no compiling (a natively compiled build cannot
/// compile one at all, and would copy such a type by reflection at every level change). A declared copier
/// must copy exactly the fields the template reader saves, as the compiled one would (a test compares
/// them); types not declared go the usual way.
/// </summary>
public static class DeclaredCopiers
{
    private static readonly Dictionary<Type, Action<object, object, CopyContext>> ByType = new();
    private static readonly object Gate = new();

    /// <summary>Tells how to copy the saved fields of one <paramref name="type"/> to another of the same type.</summary>
    public static void Declare(Type type, Action<object, object, CopyContext> copy)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(copy);
        lock (Gate)
            ByType[type] = copy;
        FieldCopier.Forget(type);
    }

    internal static Action<object, object, CopyContext>? For(Type type)
    {
        lock (Gate)
            return ByType.TryGetValue(type, out var copy) ? copy : null;
    }
}
