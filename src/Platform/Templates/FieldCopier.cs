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
/// when ready. The game thread never waits for a compilation. Where the runtime cannot compile code at
/// all (a natively compiled build), expression trees would only be interpreted, which is slower than
/// the reflective copy: every type stays on it, and kept copies are reset by reflection. A type whose
/// copier the build declared ahead (<see cref="DeclaredCopiers"/>) takes that one from its first copy,
/// in every build, and nothing is compiled for it.
/// </remarks>
internal static class FieldCopier
{
    internal const int CompileAfter = 8;

    private static readonly bool RuntimeCompiles = System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled;
    private static volatile bool _compilingRefused;

    /// <summary>Copies and resets may be compiled: the runtime generates code and no test asked for reflection.</summary>
    internal static bool CanCompile => RuntimeCompiles && !_compilingRefused;

    private static readonly Dictionary<Type, Slot> Cache = new();

    private static int _slotGeneration;

    /// <summary>Counts the slots started afresh (test seams), after which a type ready to reset may no longer be.</summary>
    internal static int SlotGeneration => Volatile.Read(ref _slotGeneration);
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
            UseDeclared();
        }

        /// <summary>Takes the copier declared ahead for the type, if there is one: it needs no compiling.</summary>
        internal void UseDeclared()
        {
            if (DeclaredCopiers.For(Type) is not { } declared)
                return;
            Copy = (from, to, instantiator) => declared(from, to, instantiator.Context);
            Declared = true;
            Compiled = true;
        }

        /// <summary>Copied by a copier declared ahead: nothing is compiled for it.</summary>
        public volatile bool Declared;

        public Type Type { get; }
        public volatile Action<object, object, Instantiator> Copy;
        public volatile bool Compiled;
        internal int Uses;

        /// <summary>A new instance, made once, whose runtime fields a kept copy's are reset to.</summary>
        internal object? Pristine;

        /// <summary>Puts a kept instance's runtime fields back to the pristine's; null until built.</summary>
        internal volatile Action<object, object>? ResetRuntime;

        /// <summary>0 not asked for yet, 1 asked for, -1 the type cannot be reset.</summary>
        internal volatile int ResetState;

        /// <summary>
        /// Ready to stand a kept instance in for a new one: the reset built and, where code can be
        /// compiled, the copier too, whose refill of lists and arrays in place keeps a level change small.
        /// </summary>
        internal bool CanReuse => ResetRuntime is not null && (Compiled || !CanCompile);

        /// <summary>
        /// Asks for what reusing an instance of this type needs; false when the type can never be reset.
        /// The pristine is made here, on the game thread, since a constructor may read the engine.
        /// </summary>
        internal bool RequestReuse()
        {
            if (ResetState == -1)
                return false;
            if (ResetState == 1)
                return true;
            try
            {
                Pristine = Activator.CreateInstance(Type, nonPublic: true);
            }
            catch (Exception)
            {
                ResetState = -1;
                return false;
            }
            ResetState = 1;
            if (CanCompile && !Declared && Interlocked.Exchange(ref Uses, Math.Max(Uses, CompileAfter)) < CompileAfter)
                CompileWorker.Enqueue(CompileNow);
            CompileWorker.Enqueue(BuildResetNow);
            return true;
        }

        /// <summary>Builds the reset of the runtime fields (on the worker, or at once in tests): compiled where code can be.</summary>
        internal void BuildResetNow()
        {
            Action<object, object>? reset = null;
            try
            {
                var plan = Pristine is null ? null : RuntimeResetPlan.Of(Type, Pristine);
                if (plan is not null)
                    reset = DeclaredResets.For(Type, plan)
                        ?? (CanCompile ? CompiledRuntimeReset.For(Type, plan) : ReflectiveRuntimeReset.For(plan));
            }
            catch (Exception)
            {
            }
            if (reset is null)
                ResetState = -1;
            else
                ResetRuntime = reset;
        }

        /// <summary>Compiles the copier and puts it in place (on a worker, or at once in tests).</summary>
        internal void CompileNow()
        {
            if (Declared)
                return;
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
            Interlocked.Increment(ref _slotGeneration);
            Copy = ByReflection;
            Compiled = false;
            Declared = false;
            Uses = 0;
            ResetRuntime = null;
            ResetState = 0;
            Pristine = null;
            UseDeclared();
        }
    }

    /// <summary>
    /// The instantiator's steps as the expression trees call them, looked up only when a copier is built
    /// from one: a run whose types all have copiers written ahead never reflects over them.
    /// </summary>
    private static class Steps
    {
        public static readonly MethodInfo MapObject = Helper(nameof(Instantiator.MapObject));
        public static readonly MethodInfo CopyEvent = Helper(nameof(Instantiator.CopyEventOrNull));
        public static readonly MethodInfo CopyList = Helper(nameof(Instantiator.CopyList));
        public static readonly MethodInfo CopyArray = Helper(nameof(Instantiator.CopyArray));
        public static readonly MethodInfo CopyBoxed = Helper(nameof(Instantiator.CopyValue));
    }

    private static MethodInfo Helper(string name) =>
        typeof(Instantiator).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
        ?? throw new MissingMethodException(nameof(Instantiator), name);

    /// <summary>
    /// Test seam: runs <paramref name="run"/> copying and resetting by reflection as a runtime that
    /// cannot compile code does (or compiling as usual, when <paramref name="byReflection"/> is false),
    /// every type started afresh before and after.
    /// </summary>
    internal static void RunByReflection(bool byReflection, Action run)
    {
        RefuseCompiling(byReflection);
        try
        {
            run();
        }
        finally
        {
            RefuseCompiling(false);
        }
    }

    private static void RefuseCompiling(bool refuse)
    {
        CompileWorker.WaitIdle();
        lock (CacheLock)
        {
            _compilingRefused = refuse;
            foreach (var slot in Cache.Values)
                slot.Reset();
        }
    }

    /// <summary>The copier of a class's saved fields; counts the use and starts the compilation when due.</summary>
    public static Action<object, object, Instantiator> For(Type type)
    {
        var slot = SlotOf(type);
        if (Interlocked.Increment(ref slot.Uses) == CompileAfter && CanCompile && !slot.Declared)
            CompileWorker.Enqueue(slot.CompileNow);
        return slot.Copy;
    }

    /// <summary>A copier declared for a type already copied: its slot takes the declared one from now on.</summary>
    internal static void Forget(Type type)
    {
        lock (CacheLock)
            if (Cache.TryGetValue(type, out var slot) && !slot.Declared)
                slot.Reset();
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
        || (t.IsValueType && IsMathValue(t));

    private static readonly Dictionary<Type, bool> MathTypes = new();

    /// <summary>
    /// A type of the maths libraries, whose values hold no references. Asked for every value a reflective
    /// copy makes, so it is remembered per type: a natively compiled build writes a namespace's text
    /// anew each time it is read.
    /// </summary>
    internal static bool IsMathValue(Type t)
    {
        lock (MathTypes)
        {
            if (!MathTypes.TryGetValue(t, out var math))
            {
                math = t.Namespace is "System.Numerics" or "PizzaRunner.Platform.Mathematics";
                MathTypes[t] = math;
            }
            return math;
        }
    }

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
        {
            var own = Expression.Field(target, f);
            body.Add(Expression.Assign(own, CopyOf(Expression.Field(source, f), own, f.FieldType, instantiator)));
        }
        body.Add(Expression.Empty());
        var lambda = Expression.Lambda<Action<object, object, Instantiator>>(
            Expression.Block(new[] { source, target }, body), from, to, instantiator);
        return lambda.Compile();
    }

    // The target's own value goes along: a kept copy refills its own lists and arrays instead of new ones.
    private static Expression CopyOf(Expression value, Expression own, Type t, ParameterExpression instantiator)
    {
        if (IsPlain(t))
            return value;
        if (typeof(EngineObject).IsAssignableFrom(t))
            return Expression.Convert(Expression.Call(instantiator, Steps.MapObject, value), t);
        if (typeof(SceneEventBase).IsAssignableFrom(t))
            return Expression.Convert(Expression.Call(instantiator, Steps.CopyEvent, value, own), t);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return Expression.Call(instantiator, Steps.CopyList.MakeGenericMethod(t.GetGenericArguments()[0]), value, own);
        if (t.IsArray)
            return Expression.Call(instantiator, Steps.CopyArray.MakeGenericMethod(t.GetElementType()!), value, own);
        // A plain record (rare in templates): the general copy, boxed.
        return Expression.Convert(Expression.Call(instantiator, Steps.CopyBoxed, Expression.Convert(value, typeof(object)), Expression.Constant(t, typeof(Type))), t);
    }
}
