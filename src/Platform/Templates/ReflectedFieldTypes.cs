using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// The generic and array types that reading and copying templates make by reflection for a set of
/// component types: every list, array and generic event found in their saved fields, through plain
/// records and element types. A natively compiled build holds code only for the types it knows of
/// ahead of time, so such a build lists these types in its own source; its check compares that list
/// with this one.
/// </summary>
public static class ReflectedFieldTypes
{
    /// <summary>The types, ordered by name so a listing of them is stable.</summary>
    public static IReadOnlyList<Type> Of(IEnumerable<Type> componentTypes)
    {
        var found = new HashSet<Type>();
        var walked = new HashSet<Type>();
        foreach (var type in componentTypes)
            Walk(type, found, walked);
        var sorted = new List<Type>(found);
        sorted.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        return sorted;
    }

    private static void Walk(Type type, HashSet<Type> found, HashSet<Type> walked)
    {
        if (!walked.Add(type))
            return;
        foreach (var field in SavedFields.Of(type))
            Visit(field.FieldType, found, walked);
    }

    private static void Visit(Type t, HashSet<Type> found, HashSet<Type> walked)
    {
        if (FieldCopier.IsPlain(t) || typeof(EngineObject).IsAssignableFrom(t) || typeof(Asset).IsAssignableFrom(t))
            return;
        if (typeof(SceneEventBase).IsAssignableFrom(t))
        {
            if (t.IsGenericType)
                found.Add(t);
            return;
        }
        if (t.IsArray)
        {
            found.Add(t);
            Visit(t.GetElementType()!, found, walked);
            return;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            found.Add(t);
            Visit(t.GetGenericArguments()[0], found, walked);
            return;
        }
        // A plain record: its own saved fields hold more of them.
        Walk(t, found, walked);
    }
}
