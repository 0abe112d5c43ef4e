namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Copiers of component types' saved fields written ahead, as plain code, by a build that lists its
/// component types. A type declared here is copied by its own code from its first copy on: no copies by
/// reflection while a copier is compiled at run time, and no compiling (a natively compiled build cannot
/// compile one at all, and would copy such a type by reflection at every level change). A declared copier
/// must copy exactly the fields the template reader saves, as the compiled one would (a test compares
/// them); it names those fields, and a type whose saved fields are no longer the ones named (code
/// changed since the copier was written) is copied the usual way, as are types not declared.
/// </summary>
public static class DeclaredCopiers
{
    private static readonly Dictionary<Type, (string Fields, Action<object, object, CopyContext> Copy)> ByType = new();
    private static readonly object Gate = new();

    /// <summary>
    /// Tells how to copy the saved fields of one <paramref name="type"/> to another of the same type;
    /// <paramref name="savedFields"/> names the fields it copies, in order, separated by commas.
    /// </summary>
    public static void Declare(Type type, string savedFields, Action<object, object, CopyContext> copy)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(savedFields);
        ArgumentNullException.ThrowIfNull(copy);
        lock (Gate)
            ByType[type] = (savedFields, copy);
        FieldCopier.Forget(type);
    }

    /// <summary>The declared copier of a type while it copies the fields the type saves now; else null.</summary>
    internal static Action<object, object, CopyContext>? For(Type type)
    {
        (string Fields, Action<object, object, CopyContext> Copy) declared;
        lock (Gate)
            if (!ByType.TryGetValue(type, out declared))
                return null;
        return declared.Fields == FieldsOf(type) ? declared.Copy : null;
    }

    /// <summary>The saved fields of a type as a declaration names them.</summary>
    internal static string FieldsOf(Type type) => string.Join(",", SavedFields.Of(type).Select(static f => f.Name));
}
