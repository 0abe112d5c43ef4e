using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Builds, for one component type, a delegate that puts the fields a template does not save back to
/// what a new instance has, so that a kept copy of a template can stand in for a new one. The new
/// instance's values come from a pristine instance made once per type, field by field:
/// plain values and immutable references are copied from it; collections it made empty are emptied in
/// place; arrays it made are cleared or refilled in place; delegates bound to the instance itself
/// (callbacks made once) are kept, others dropped; helper objects it made are reset the same way, in
/// place. A field that fits none of these (a collection made with items, a helper that is replaced
/// later, an object of the runtime library) makes the type one that is never kept.
/// </summary>
internal static class RuntimeStateReset
{
    private const int MaxHelperDepth = 3;

    /// <summary>The reset of <paramref name="type"/>'s runtime fields from <paramref name="pristine"/>, or null when it cannot be reset.</summary>
    public static Action<object, object>? Build(Type type, object pristine)
    {
        var from = Expression.Parameter(typeof(object), "pristine");
        var to = Expression.Parameter(typeof(object), "target");
        var p = Expression.Variable(type, "p");
        var t = Expression.Variable(type, "t");
        var body = new List<Expression> { Expression.Assign(p, Expression.Convert(from, type)), Expression.Assign(t, Expression.Convert(to, type)) };
        var saved = new HashSet<FieldInfo>(SavedFields.Of(type));
        if (!AddFields(type, pristine, pristine, p, t, saved, body, 0, stopAt: typeof(Component)))
            return null;
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<object, object>>(Expression.Block(new[] { p, t }, body), from, to).Compile();
    }

    private static bool AddFields(Type type, object pristineOwner, object pristine, Expression p, Expression t,
        HashSet<FieldInfo>? saved, List<Expression> body, int depth, Type stopAt)
    {
        for (var level = type; level is not null && level != stopAt && level != typeof(object); level = level.BaseType)
        {
            foreach (var f in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (saved is not null && saved.Contains(f))
                    continue;
                if (!AddField(f, pristineOwner, f.GetValue(pristine), p, t, body, depth))
                    return false;
            }
        }
        return true;
    }

    private static bool AddField(FieldInfo f, object pristineOwner, object? value, Expression p, Expression t, List<Expression> body, int depth)
    {
        var type = f.FieldType;
        bool fixedField = f.IsInitOnly;
        var own = Expression.Field(t, f);
        var fresh = Expression.Field(p, f);

        // A readonly field holds what this instance's own constructor made: kept, and emptied if it is a collection.
        if (type.IsValueType)
        {
            if (fixedField)
                return true;
            if (HoldsReferences(type) && value is not null && !value.Equals(Activator.CreateInstance(type)))
                return false;
            body.Add(Expression.Assign(own, fresh));
            return true;
        }
        if (ReferenceEquals(value, pristineOwner))
            return true; // a helper's link back to its owner: the kept one points at its own owner
        if (value is null)
        {
            if (!fixedField)
                body.Add(KeepSelfBoundOr(own, t, type, Expression.Constant(null, type)));
            return true;
        }
        if (value is string || value is Type || value is Asset)
        {
            if (!fixedField)
                body.Add(Expression.Assign(own, fresh));
            return true;
        }
        if (value is Delegate d)
        {
            if (d.Target is null || !ReferenceEquals(d.Target, pristineOwner))
            {
                if (!fixedField)
                    body.Add(Expression.Assign(own, fresh));
                return true;
            }
            // A callback the constructor bound to the instance: only a readonly one is sure to still be its own.
            return fixedField;
        }
        if (value is EngineObject)
            return false;
        if (type.IsArray && value is Array array)
            return AddArray(f, array, own, fresh, fixedField, body);
        if (IsCollection(type, value, out var clear, out var empty))
        {
            if (!empty)
                return false;
            if (fixedField)
                body.Add(Expression.Call(own, clear!));
            else
                body.Add(Expression.IfThenElse(Expression.NotEqual(own, Expression.Constant(null, type)),
                    Expression.Call(own, clear!), Expression.Assign(own, Expression.New(value.GetType()))));
            return true;
        }
        // A helper object the constructor made: reset in place, field by field, as long as it is the same one.
        if (!fixedField || depth >= MaxHelperDepth || value.GetType() != type || IsRuntimeLibrary(type))
            return false;
        var helperBody = new List<Expression>();
        if (!AddFields(type, pristineOwner, value, fresh, own, null, helperBody, depth + 1, stopAt: typeof(object)))
            return false;
        if (helperBody.Count > 0)
            body.Add(Expression.IfThen(Expression.NotEqual(own, Expression.Constant(null, type)), Expression.Block(helperBody)));
        return true;
    }

    // A field the pristine leaves empty: a delegate the instance later bound to itself is a cache and stays;
    // anything else goes back to empty.
    private static Expression KeepSelfBoundOr(MemberExpression own, Expression t, Type type, Expression empty)
    {
        if (!typeof(Delegate).IsAssignableFrom(type))
            return Expression.Assign(own, empty);
        var target = Expression.Property(Expression.Convert(own, typeof(Delegate)), nameof(Delegate.Target));
        var selfBound = Expression.AndAlso(Expression.NotEqual(own, Expression.Constant(null, type)),
            Expression.ReferenceEqual(target, Expression.Convert(t, typeof(object))));
        return Expression.IfThen(Expression.Not(selfBound), Expression.Assign(own, empty));
    }

    private static bool AddArray(FieldInfo f, Array fresh, MemberExpression own, MemberExpression freshField, bool fixedField, List<Expression> body)
    {
        var element = f.FieldType.GetElementType()!;
        bool allDefault = true;
        var zero = element.IsValueType ? Activator.CreateInstance(element) : null;
        foreach (var item in fresh)
            allDefault &= Equals(item, zero);
        if (!allDefault && !FieldCopier.IsPlain(element))
            return false;
        var sameLength = Expression.AndAlso(Expression.NotEqual(own, Expression.Constant(null, f.FieldType)),
            Expression.Equal(Expression.ArrayLength(own), Expression.Constant(fresh.Length)));
        Expression inPlace = allDefault
            ? Expression.Call(typeof(Array).GetMethod(nameof(Array.Clear), new[] { typeof(Array) })!, own)
            : Expression.Call(typeof(Array).GetMethod(nameof(Array.Copy), new[] { typeof(Array), typeof(Array), typeof(int) })!,
                freshField, own, Expression.Constant(fresh.Length));
        if (fixedField)
        {
            body.Add(Expression.IfThen(sameLength, inPlace));
            return true;
        }
        var remade = Expression.Assign(own, Expression.Convert(
            Expression.Call(freshField, typeof(Array).GetMethod(nameof(Array.Clone))!), f.FieldType));
        body.Add(Expression.IfThenElse(sameLength, inPlace, remade));
        return true;
    }

    private static bool IsCollection(Type declared, object value, out MethodInfo? clear, out bool empty)
    {
        clear = null;
        empty = false;
        var actual = value.GetType();
        if (!actual.IsGenericType || actual != declared)
            return false;
        var definition = actual.GetGenericTypeDefinition();
        if (definition != typeof(List<>) && definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>)
            && definition != typeof(Queue<>) && definition != typeof(Stack<>))
            return false;
        clear = actual.GetMethod("Clear", Type.EmptyTypes);
        empty = (int)actual.GetProperty("Count")!.GetValue(value)! == 0;
        return clear is not null;
    }

    private static readonly MethodInfo ReferenceCheck =
        typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    private static bool HoldsReferences(Type type) => (bool)ReferenceCheck.MakeGenericMethod(type).Invoke(null, null)!;

    private static bool IsRuntimeLibrary(Type type) => type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
}
