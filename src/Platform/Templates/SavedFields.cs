using System.Reflection;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>The saved fields of a type: public ones unless marked not saved, private ones marked saved.</summary>
internal static class SavedFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();
    // The saved fields each class declares itself: the classes a hierarchy shares (the UI graphic, the
    // game's behaviour bases) are read once, not once for every class below them.
    private static readonly Dictionary<Type, FieldInfo[]> DeclaredCache = new();
    private static readonly object CacheLock = new();

    public static FieldInfo[] Of(Type type)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue(type, out var fields))
                return fields;
            var list = new List<FieldInfo>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
            {
                foreach (var f in DeclaredBy(t))
                    if (seen.Add(f.Name))
                        list.Add(f);
            }
            fields = list.ToArray();
            Cache[type] = fields;
            return fields;
        }
    }

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static FieldInfo[] DeclaredBy(Type t)
    {
        if (DeclaredCache.TryGetValue(t, out var declared))
            return declared;
        declared = (DeclaredComponents.SavedFieldNames(t) is { } names ? Named(t, names) : null) ?? ReadDeclaredBy(t);
        DeclaredCache[t] = declared;
        return declared;
    }

    /// <summary>The fields a class was declared to save, each looked up by its name; null when one is not there (a list gone stale is read anew).</summary>
    private static FieldInfo[]? Named(Type t, string[] names)
    {
        var fields = new FieldInfo[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (t.GetField(names[i], Declared) is not { } f)
                return null;
            fields[i] = f;
        }
        return fields;
    }

    /// <summary>The saved fields a class declares itself, read from all of its fields and their attributes.</summary>
    internal static FieldInfo[] ReadDeclaredBy(Type t)
    {
        var list = new List<FieldInfo>();
        foreach (var f in t.GetFields(Declared))
        {
            if (f.IsInitOnly || f.IsLiteral)
                continue;
            // Attributes are read only as far as the answer needs: reading them is the costly part. Only
            // private fields can be the compiler's own (a property's backing field marked saved).
            bool saved = f.IsPublic ? !f.IsDefined(typeof(NotSavedAttribute)) : f.IsDefined(typeof(SavedAttribute));
            if (!saved || (!f.IsPublic && f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                || !IsSupported(f.FieldType))
                continue;
            list.Add(f);
        }
        return list.ToArray();
    }

    public static FieldInfo? Find(Type type, string name)
    {
        foreach (var f in Of(type))
            if (f.Name == name)
                return f;
        return null;
    }

    /// <summary>Types the template format can hold; others (delegates, dictionaries, pointers) are runtime-only.</summary>
    public static bool IsSupported(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal))
            return true;
        if (typeof(Delegate).IsAssignableFrom(t) || t.IsPointer || t.IsByRef)
            return false;
        if (typeof(Asset).IsAssignableFrom(t) || typeof(EngineObject).IsAssignableFrom(t) || typeof(SceneEventBase).IsAssignableFrom(t))
            return true;
        if (t.IsArray)
            return t.GetArrayRank() == 1 && IsSupported(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return IsSupported(t.GetGenericArguments()[0]);
        if (t.IsGenericType || t.IsInterface || t.IsAbstract)
            return false;
        if (t.Namespace is not null && t.Namespace.StartsWith("System", StringComparison.Ordinal) && t.Namespace != "System.Numerics")
            return false;
        return t.IsValueType || t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
    }
}
