using System.Reflection;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Whether a type is a reference or a value type holding one, found by walking a value type's instance
/// fields. The runtime's own generic check needs code made for each value type, which a natively
/// compiled build has only for the types it saw ahead of time.
/// </summary>
internal static class ValueLayout
{
    private static readonly Dictionary<Type, bool> Cache = new();
    private static readonly object CacheLock = new();

    public static bool HoldsReferences(Type type)
    {
        if (type.IsPointer || type.IsFunctionPointer)
            return false;
        if (!type.IsValueType)
            return true; // a reference, or a reference field's byref
        if (type.IsPrimitive || type.IsEnum)
            return false;
        lock (CacheLock)
        {
            if (Cache.TryGetValue(type, out var known))
                return known;
        }
        bool holds = false;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (HoldsReferences(f.FieldType))
            {
                holds = true;
                break;
            }
        }
        lock (CacheLock)
            Cache[type] = holds;
        return holds;
    }
}
