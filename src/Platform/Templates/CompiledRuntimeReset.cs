/*
 * Turns a list of reset steps into one delegate taking the pristine and the kept instance, in that
 * order. For sets up typed locals and compiles the tree, while AddSteps appends one expression per
 * step and calls itself for helper objects. Building costs reflection and compilation once;
 * FieldCopier.Slot does it in BuildResetNow, where an exception marks the type as not resettable.
 * Nothing is stored here, and the pristine must stay unchanged because each reset reads it again.
 */
using System.Linq.Expressions;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Carries a reset plan out through a delegate compiled from an expression tree: it reads the pristine's
/// fields and writes the kept instance's directly, so a reset neither reflects nor boxes nor allocates.
/// </summary>
internal static class CompiledRuntimeReset
{
    public static Action<object, object> For(Type type, ResetStep[] plan)
    {
        var from = Expression.Parameter(typeof(object), "pristine");
        var to = Expression.Parameter(typeof(object), "target");
        var p = Expression.Variable(type, "p");
        var t = Expression.Variable(type, "t");
        var body = new List<Expression> { Expression.Assign(p, Expression.Convert(from, type)), Expression.Assign(t, Expression.Convert(to, type)) };
        AddSteps(plan, p, t, body);
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<object, object>>(Expression.Block(new[] { p, t }, body), from, to).Compile();
    }

    /// <summary>
    /// Steps run in plan order. Here p and t are expressions, not objects: the typed locals at the
    /// top level, a field of them inside a helper.
    /// </summary>
    private static void AddSteps(ResetStep[] steps, Expression p, Expression t, List<Expression> body)
    {
        foreach (var step in steps)
        {
            var type = step.Field.FieldType;
            var own = Expression.Field(t, step.Field);
            var fresh = Expression.Field(p, step.Field);
            switch (step.Action)
            {
                case ResetAction.Assign:
                    // A reference that was null in the pristine becomes a constant, so the
                    // pristine isn't read; a value type always takes the pristine's field.
                    body.Add(Expression.Assign(own, step.PristineValue is null && !type.IsValueType ? Expression.Constant(null, type) : fresh));
                    break;
                case ResetAction.EmptyUnlessSelfBound:
                    body.Add(EmptyUnlessSelfBound(own, t, type));
                    break;
                case ResetAction.EmptyCollection:
                    var clear = type.GetMethod("Clear", Type.EmptyTypes)!;
                    // A Fixed field is only cleared, never assigned, and without a null check;
                    // otherwise a null field gets a new collection.
                    if (step.Fixed)
                        body.Add(Expression.Call(own, clear));
                    else
                        body.Add(Expression.IfThenElse(Expression.NotEqual(own, Expression.Constant(null, type)),
                            Expression.Call(own, clear), Expression.Assign(own, Expression.New(type))));
                    break;
                case ResetAction.ClearArray:
                case ResetAction.RefillArray:
                    body.Add(ArrayReset(step, own, fresh));
                    break;
                case ResetAction.ResetHelper:
                    var helperBody = new List<Expression>();
                    // Pristine side first, then the kept side: swapping them would write into the
                    // shared pristine.
                    AddSteps(step.HelperSteps!, fresh, own, helperBody);
                    body.Add(Expression.IfThen(Expression.NotEqual(own, Expression.Constant(null, type)), Expression.Block(helperBody)));
                    break;
            }
        }
    }

    /// <summary>
    /// A delegate whose Target is the instance itself survives; one bound to another object or to a
    /// static method becomes null.
    /// </summary>
    private static Expression EmptyUnlessSelfBound(MemberExpression own, Expression t, Type type)
    {
        var target = Expression.Property(Expression.Convert(own, typeof(Delegate)), nameof(Delegate.Target));
        var selfBound = Expression.AndAlso(Expression.NotEqual(own, Expression.Constant(null, type)),
            Expression.ReferenceEqual(target, Expression.Convert(t, typeof(object))));
        return Expression.IfThen(Expression.Not(selfBound), Expression.Assign(own, Expression.Constant(null, type)));
    }

    private static Expression ArrayReset(ResetStep step, MemberExpression own, MemberExpression freshField)
    {
        var type = step.Field.FieldType;
        // The length is fixed at build time: with 4, an array of 4 is reused, while null or an
        // array of 6 is replaced unless the field is Fixed.
        int length = ((Array)step.PristineValue!).Length;
        var sameLength = Expression.AndAlso(Expression.NotEqual(own, Expression.Constant(null, type)),
            Expression.Equal(Expression.ArrayLength(own), Expression.Constant(length)));
        Expression inPlace = step.Action == ResetAction.ClearArray
            ? Expression.Call(typeof(Array).GetMethod(nameof(Array.Clear), new[] { typeof(Array) })!, own)
            : Expression.Call(typeof(Array).GetMethod(nameof(Array.Copy), new[] { typeof(Array), typeof(Array), typeof(int) })!,
                freshField, own, Expression.Constant(length));
        if (step.Fixed)
            return Expression.IfThen(sameLength, inPlace);
        // Cloning keeps the instance from sharing, and later altering, the pristine's array.
        var remade = Expression.Assign(own, Expression.Convert(
            Expression.Call(freshField, typeof(Array).GetMethod(nameof(Array.Clone))!), type));
        return Expression.IfThenElse(sameLength, inPlace, remade);
    }
}
