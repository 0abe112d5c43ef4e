/*
 * Puts two instances of a component type into the same disturbed state, resets one with the
 * declared code and the other by reflection, and compares them. A third, untouched instance
 * supplies both the plan and the values to return to. The plan's steps drive everything: Spoil
 * disturbs the field of each step, Snapshot records what the fields hold before the reset, and
 * Compare reads them back afterwards. A second test checks that a declared reset is given out only
 * for a plan with the same signature.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using PizzaRunner;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace Game.Tests.Release;

/// <summary>
/// The executable declares, for each component type a kept copy can be reset for, the reset written
/// ahead as plain code. Each must be taken for the plan a new instance gives now, and must leave an
/// instance exactly as the reflective reset (the reference) does: its runtime fields spoilt the same way
/// first (values changed, collections filled or dropped, arrays replaced), then reset both ways and compared.
/// </summary>
public class DeclaredResetTests
{
    [Fact]
    public void EveryDeclaredResetIsTakenAndResetsAsTheReflectiveResetDoes()
    {
        // Kept alive for the whole test because component constructors may read the engine.
        using var test = new GameTestHost();
        GameRunner.RegisterComponentAssemblies();
        int checkedTypes = 0, fields = 0;
        foreach (var type in typeof(GameApp).Assembly.GetTypes().Concat(typeof(PizzaRunner.Platform.Core.Engine).Assembly.GetTypes())
                     .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters))
        {
            // A type whose reset reaches a class the executable cannot name is reset as before.
            if (!DeclaredResets.IsDeclared(type))
                continue;
            // Must stay unspoilt: both resets read their values from it.
            var pristine = Activator.CreateInstance(type, nonPublic: true)!;
            var plan = RuntimeResetPlan.Of(type, pristine);
            Assert.True(plan is not null, $"{type.Name}: declared, but a new instance cannot be reset");
            var declared = DeclaredResets.For(type, plan!);
            Assert.True(declared is not null, $"{type.Name}: no reset written ahead is taken for its plan");
            var byDeclared = Activator.CreateInstance(type, nonPublic: true)!;
            var byReflection = Activator.CreateInstance(type, nonPublic: true)!;
            Spoil(plan!, byDeclared);
            Spoil(plan!, byReflection);
            // Taken after spoiling and before resetting. It holds references, not copies, so
            // Compare can tell whether a reset kept an object or put another in its place.
            var before = Snapshot(plan, byDeclared);
            var beforeReflected = Snapshot(plan, byReflection);
            declared!(pristine, byDeclared);
            ReflectiveRuntimeReset.For(plan)(pristine, byReflection);
            fields += Compare(plan, byDeclared, byReflection, before, beforeReflected, type.Name);
            checkedTypes++;
        }
        // Undeclared types are skipped above, so these floors keep the test from passing on next
        // to nothing.
        Assert.True(checkedTypes >= 40, $"only {checkedTypes} types checked");
        Assert.True(fields >= 100, $"only {fields} fields checked");
    }

    [Fact]
    public void A_reset_written_for_another_plan_is_not_taken()
    {
        var plan = RuntimeResetPlan.Of(typeof(OneRuntimeField), new OneRuntimeField())!;
        Action<object, object> reset = static (_, _) => { };
        // One extra step in the signature is enough for the lookup to give null; the exact
        // signature then returns the same delegate.
        DeclaredResets.Declare(typeof(OneRuntimeField), DeclaredResets.SignatureOf(plan) + "extra;", reset);
        Assert.Null(DeclaredResets.For(typeof(OneRuntimeField), plan));
        DeclaredResets.Declare(typeof(OneRuntimeField), DeclaredResets.SignatureOf(plan), reset);
        Assert.Same(reset, DeclaredResets.For(typeof(OneRuntimeField), plan));
    }

    private sealed class OneRuntimeField : Component
    {
        [NotSaved] public int count = 3;
    }

    /// <summary>Changes every runtime field of the plan the same way on any instance, so that a reset has work to do.</summary>
    private static void Spoil(ResetStep[] steps, object target)
    {
        foreach (var step in steps)
        {
            var f = step.Field;
            var value = f.GetValue(target);
            switch (step.Action)
            {
                // A field for which Changed finds no other value matches no case and keeps what it
                // has.
                case ResetAction.Assign when Changed(value, f.FieldType) is { } changed:
                    f.SetValue(target, changed);
                    break;
                // An empty list gets one item so that clearing it has an effect: a default value
                // for value types, null for the rest.
                case ResetAction.EmptyCollection when value is IList list && !step.Fixed && list.Count == 0:
                    var element = f.FieldType.GetGenericArguments()[0];
                    list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
                    break;
                // Lists already holding items, and collections that are not lists, are dropped to
                // null, so the reset must supply a new one.
                case ResetAction.EmptyCollection when !step.Fixed:
                    f.SetValue(target, null);
                    break;
                // An array of 4 is replaced by one of 5 and an empty array by null, so the reset
                // cannot just work in place.
                case ResetAction.ClearArray or ResetAction.RefillArray when !step.Fixed && value is Array array:
                    f.SetValue(target, array.Length > 0 ? Array.CreateInstance(f.FieldType.GetElementType()!, array.Length + 1) : null);
                    break;
                // The helper object itself stays and its own fields are spoilt through its nested
                // steps.
                case ResetAction.ResetHelper when value is not null:
                    Spoil(step.HelperSteps!, value);
                    break;
            }
        }
    }

    /// <summary>A value other than <paramref name="value"/> of a plain type (a struct by its first number changed); null where there is none to make.</summary>
    private static object? Changed(object? value, Type type)
    {
        // Tested by type before the value is looked at, so a null string is changed too.
        if (type == typeof(string))
            return "spoilt";
        // The result need not be a named member; Enum.ToObject accepts any number.
        if (type.IsEnum)
            return Enum.ToObject(type, Convert.ToInt64(value) + 1);
        switch (value)
        {
            case bool b: return !b;
            case int i: return i + 7;
            case long l: return l + 7;
            case float x: return x + 1.5f;
            case double d: return d + 1.5;
        }
        // Primitives not handled above end here as well; looking into their fields would meet the
        // same primitive again without end.
        if (!type.IsValueType || value is null || type.IsPrimitive)
            return null;
        // Takes the first value-type field that can be changed, going into nested structs. Two
        // floats (1, 2) become (2.5, 2).
        foreach (var part in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (Changed(part.GetValue(value), part.FieldType) is { } changedPart && part.FieldType.IsValueType)
            {
                // Built without running a constructor, then every field is filled in. The copy is
                // a boxed struct, so SetValue writes into the box that is returned.
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                foreach (var other in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    other.SetValue(copy, other == part ? changedPart : other.GetValue(value));
                return copy;
            }
        return null;
    }

    /// <summary>
    /// Values stand in plan order, so index i here belongs to plan[i] in Compare.
    /// </summary>
    private static object?[] Snapshot(ResetStep[] plan, object target) => plan.Select(s => s.Field.GetValue(target)).ToArray();

    /// <summary>
    /// Returns how many fields were compared, those of helpers included; a field that is null on
    /// both sides passes but is not counted.
    /// </summary>
    private static int Compare(ResetStep[] plan, object a, object b, object?[] beforeA, object?[] beforeB, string where)
    {
        int compared = 0;
        for (int i = 0; i < plan.Length; i++)
        {
            var f = plan[i].Field;
            object? va = f.GetValue(a), vb = f.GetValue(b);
            string at = $"{where}.{f.Name} ({plan[i].Action})";
            Assert.True((va is null) == (vb is null), $"{at}: {va ?? "null"} against {vb ?? "null"}");
            if (va is null || vb is null)
                continue;
            Assert.Equal(vb.GetType(), va.GetType());
            // The two instances hold different objects, so references cannot be compared across
            // them. Each is checked against its own snapshot instead, and both resets must have
            // kept the object or both replaced it.
            if (f.FieldType.IsValueType || va is string)
                Assert.True(Equals(va, vb), $"{at}: {va} against {vb}");
            else
                Assert.True(ReferenceEquals(va, beforeA[i]) == ReferenceEquals(vb, beforeB[i]), $"{at}: one reset kept the object, the other did not");
            // A kept collection may still differ inside, so the items are compared in order as
            // well.
            if (va is IEnumerable ea && vb is IEnumerable eb && va is not string)
                Assert.True(ea.Cast<object?>().SequenceEqual(eb.Cast<object?>()), $"{at}: the contents differ");
            // A helper's own fields are followed through its nested steps, since comparing the
            // object alone says nothing about what it holds.
            if (plan[i].HelperSteps is { } helper)
                compared += Compare(helper, va, vb, Snapshot(helper, va), Snapshot(helper, vb), at);
            compared++;
        }
        return compared;
    }
}
