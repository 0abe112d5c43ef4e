using System.Linq.Expressions;
using System.Reflection;

namespace VeskFramework;

/// <summary>
/// Reads and writes a float field or property of a class by its name through compiled accessors, so a
/// tween that writes a member every frame neither boxes nor goes through reflection after the first use.
/// </summary>
internal sealed class FloatMember
{
    private static readonly Dictionary<(Type, string), FloatMember?> Cache = new();
    private static readonly object Gate = new();

    private FloatMember(Func<object, float> get, Action<object, float> set)
    {
        Get = get;
        Set = set;
    }

    public Func<object, float> Get { get; }
    public Action<object, float> Set { get; }

    /// <summary>The float member of <paramref name="type"/> (public or not, declared there or inherited) named <paramref name="name"/>; null when there is none.</summary>
    public static FloatMember? Find(Type type, string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((type, name), out var known))
                return known;
            var made = Make(type, name);
            Cache[(type, name)] = made;
            return made;
        }
    }

    private static FloatMember? Make(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MemberInfo? member = null;
        for (var t = type; t is not null && member is null; t = t.BaseType)
        {
            var field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field is not null && field.FieldType == typeof(float) && !field.IsInitOnly)
                member = field;
            var property = t.GetProperty(name, flags | BindingFlags.DeclaredOnly);
            if (member is null && property is not null && property.PropertyType == typeof(float)
                && property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0)
                member = property;
        }
        if (member is null)
            return null;

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var typed = Expression.Convert(target, type);
        var access = Expression.MakeMemberAccess(typed, member);
        var get = Expression.Lambda<Func<object, float>>(access, target).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, value), target, value).Compile();
        return new FloatMember(get, set);
    }
}
