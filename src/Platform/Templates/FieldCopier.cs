using System.Linq.Expressions;
using System.Reflection;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Copies the saved fields of one class from an object to another through a delegate compiled once per
/// type: plain values are assigned as they are, scene references are remapped by the instantiator, and
/// lists and arrays go through typed helpers, so that a copy neither reflects nor boxes per field.
/// </summary>
/// <remarks>
/// Compiling costs far more than copying a few times by reflection, and most types of a short run are
/// copied only a handful of times. So a type is copied by reflection until it has been copied
/// <see cref="CompileAfter"/> times; its copier is then compiled on a worker thread and takes over
/// when ready. The game thread never waits for a compilation.
/// </remarks>
internal static class FieldCopier
{
    internal const int CompileAfter = 8;

    private static readonly Dictionary<Type, Slot> Cache = new();
    private static readonly object CacheLock = new();

    /// <summary>The copier a type uses now, and how often it was asked for.</summary>
    internal sealed class Slot
    {
        private static readonly Action<object, object, Instantiator> ByReflection =
            static (from, to, instantiator) => instantiator.CopyFieldsByReflection(from, to);

        public Slot(Type type)
        {
            Type = type;
            Copy = ByReflection;
        }

        public Type Type { get; }
        public volatile Action<object, object, Instantiator> Copy;
        public volatile bool Compiled;
        internal int Uses;

        /// <summary>Compiles the copier and puts it in place (on a worker, or at once in tests).</summary>
        internal void CompileNow()
        {
            Action<object, object, Instantiator> compiled;
            try
            {
                compiled = Build(Type);
            }
            catch (Exception)
            {
                // A field the expression compiler refuses leaves the type on the reflective copy, which
                // handles every field the template format can hold; a worker thread must not fail.
                return;
            }
            Copy = compiled;
            Compiled = true;
        }

        /// <summary>Test seam: back to copying by reflection, the use count started again.</summary>
        internal void Reset()
        {
            Copy = ByReflection;
            Compiled = false;
            Uses = 0;
        }
    }

    private static readonly MethodInfo MapObject = Helper(nameof(Instantiator.MapObject));
    private static readonly MethodInfo CopyEvent = Helper(nameof(Instantiator.CopyEventOrNull));
    private static readonly MethodInfo CopyList = Helper(nameof(Instantiator.CopyList));
    private static readonly MethodInfo CopyArray = Helper(nameof(Instantiator.CopyArray));
    private static readonly MethodInfo CopyBoxed = Helper(nameof(Instantiator.CopyValue));

    private static MethodInfo Helper(string name) =>
        typeof(Instantiator).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
        ?? throw new MissingMethodException(nameof(Instantiator), name);

    /// <summary>The copier of a class's saved fields; counts the use and starts the compilation when due.</summary>
    public static Action<object, object, Instantiator> For(Type type)
    {
        var slot = SlotOf(type);
        if (Interlocked.Increment(ref slot.Uses) == CompileAfter)
            ThreadPool.UnsafeQueueUserWorkItem(static s => s.CompileNow(), slot, preferLocal: false);
        return slot.Copy;
    }

    /// <summary>The slot of a type, made on first use.</summary>
    internal static Slot SlotOf(Type type)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(type, out var slot))
            {
                slot = new Slot(type);
                Cache[type] = slot;
            }
            return slot;
        }
    }

    /// <summary>Values copied by plain assignment: they hold no reference into the copied tree.</summary>
    internal static bool IsPlain(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || typeof(Asset).IsAssignableFrom(t)
        || (t.IsValueType && (t.Namespace == "System.Numerics" || t.Namespace == "PizzaRunner.Platform.Mathematics"));

    private static Action<object, object, Instantiator> Build(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var instantiator = Expression.Parameter(typeof(Instantiator), "instantiator");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        foreach (var f in SavedFields.Of(type))
            body.Add(Expression.Assign(Expression.Field(target, f), CopyOf(Expression.Field(source, f), f.FieldType, instantiator)));
        body.Add(Expression.Empty());
        var lambda = Expression.Lambda<Action<object, object, Instantiator>>(
            Expression.Block(new[] { source, target }, body), from, to, instantiator);
        return lambda.Compile();
    }

    private static Expression CopyOf(Expression value, Type t, ParameterExpression instantiator)
    {
        if (IsPlain(t))
            return value;
        if (typeof(EngineObject).IsAssignableFrom(t))
            return Expression.Convert(Expression.Call(instantiator, MapObject, value), t);
        if (typeof(SceneEventBase).IsAssignableFrom(t))
            return Expression.Convert(Expression.Call(instantiator, CopyEvent, value), t);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return Expression.Call(instantiator, CopyList.MakeGenericMethod(t.GetGenericArguments()[0]), value);
        if (t.IsArray)
            return Expression.Call(instantiator, CopyArray.MakeGenericMethod(t.GetElementType()!), value);
        // A plain record (rare in templates): the general copy, boxed.
        return Expression.Convert(Expression.Call(instantiator, CopyBoxed, Expression.Convert(value, typeof(object)), Expression.Constant(t, typeof(Type))), t);
    }
}
