using System.Collections;
using System.Reflection;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Decides, for one component type, how the fields a template does not save go back to what a new
/// instance has, so that a kept copy of a template can stand in for a new one. The new instance's
/// values come from a pristine instance made once per type, field by field:
/// plain values and immutable references are copied from it; collections it made empty are emptied in
/// place; arrays it made are cleared or refilled in place; delegates bound to the instance itself
/// (callbacks made once) are kept, others dropped; helper objects it made are reset the same way, in
/// place. A field that fits none of these (a collection made with items, a helper that is replaced
/// later, an object of the runtime library) makes the type one that is never kept.
/// The plan is carried out by a compiled delegate where the runtime compiles code
/// (<see cref="CompiledRuntimeReset"/>) and by reflection where it cannot (<see cref="ReflectiveRuntimeReset"/>).
/// </summary>
internal static class RuntimeResetPlan
{
    private const int MaxHelperDepth = 3;

    /// <summary>The steps that reset <paramref name="type"/>'s runtime fields to <paramref name="pristine"/>'s, or null when it cannot be reset.</summary>
    public static ResetStep[]? Of(Type type, object pristine)
    {
        var steps = new List<ResetStep>();
        var saved = new HashSet<FieldInfo>(SavedFields.Of(type));
        return AddFields(type, pristine, pristine, saved, steps, 0, stopAt: typeof(Component)) ? steps.ToArray() : null;
    }

    private static bool AddFields(Type type, object pristineOwner, object pristine, HashSet<FieldInfo>? saved,
        List<ResetStep> steps, int depth, Type stopAt)
    {
        for (var level = type; level is not null && level != stopAt && level != typeof(object); level = level.BaseType)
        {
            foreach (var f in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (saved is not null && saved.Contains(f))
                    continue;
                if (!AddField(f, pristineOwner, f.GetValue(pristine), steps, depth))
                    return false;
            }
        }
        return true;
    }

    private static bool AddField(FieldInfo f, object pristineOwner, object? value, List<ResetStep> steps, int depth)
    {
        var type = f.FieldType;
        bool fixedField = f.IsInitOnly;

        // A readonly field holds what this instance's own constructor made: kept, and emptied if it is a collection.
        if (type.IsValueType)
        {
            if (fixedField)
                return true;
            if (ValueLayout.HoldsReferences(type) && value is not null && !value.Equals(Activator.CreateInstance(type)))
                return false;
            steps.Add(new ResetStep(f, ResetAction.Assign, value));
            return true;
        }
        if (ReferenceEquals(value, pristineOwner))
            return true; // a helper's link back to its owner: the kept one points at its own owner
        if (value is null)
        {
            if (!fixedField)
                steps.Add(new ResetStep(f, typeof(Delegate).IsAssignableFrom(type) ? ResetAction.EmptyUnlessSelfBound : ResetAction.Assign, null));
            return true;
        }
        if (value is string || value is Type || value is Asset)
        {
            if (!fixedField)
                steps.Add(new ResetStep(f, ResetAction.Assign, value));
            return true;
        }
        if (value is Delegate d)
        {
            if (d.Target is null || !ReferenceEquals(d.Target, pristineOwner))
            {
                if (!fixedField)
                    steps.Add(new ResetStep(f, ResetAction.Assign, value));
                return true;
            }
            // A callback the constructor bound to the instance: only a readonly one is sure to still be its own.
            return fixedField;
        }
        if (value is EngineObject)
            return false;
        if (type.IsArray && value is Array array)
            return AddArray(f, array, steps);
        if (IsCollection(type, value, out var empty))
        {
            if (!empty)
                return false;
            steps.Add(new ResetStep(f, ResetAction.EmptyCollection, value));
            return true;
        }
        // A helper object the constructor made: reset in place, field by field, as long as it is the same one.
        if (!fixedField || depth >= MaxHelperDepth || value.GetType() != type || IsRuntimeLibrary(type))
            return false;
        var helperSteps = new List<ResetStep>();
        if (!AddFields(type, pristineOwner, value, null, helperSteps, depth + 1, stopAt: typeof(object)))
            return false;
        if (helperSteps.Count > 0)
            steps.Add(new ResetStep(f, ResetAction.ResetHelper, value, helperSteps.ToArray()));
        return true;
    }

    private static bool AddArray(FieldInfo f, Array fresh, List<ResetStep> steps)
    {
        var element = f.FieldType.GetElementType()!;
        bool allDefault = true;
        var zero = element.IsValueType ? Activator.CreateInstance(element) : null;
        foreach (var item in fresh)
            allDefault &= Equals(item, zero);
        if (!allDefault && !FieldCopier.IsPlain(element))
            return false;
        steps.Add(new ResetStep(f, allDefault ? ResetAction.ClearArray : ResetAction.RefillArray, fresh));
        return true;
    }

    // The collections whose Clear empties them whole; emptiness is read through the non-generic
    // enumerator, which every build has code for.
    private static bool IsCollection(Type declared, object value, out bool empty)
    {
        empty = false;
        var actual = value.GetType();
        if (!actual.IsGenericType || actual != declared)
            return false;
        var definition = actual.GetGenericTypeDefinition();
        if (definition != typeof(List<>) && definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>)
            && definition != typeof(Queue<>) && definition != typeof(Stack<>))
            return false;
        empty = !((IEnumerable)value).GetEnumerator().MoveNext();
        return true;
    }

    private static bool IsRuntimeLibrary(Type type) => type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
}
