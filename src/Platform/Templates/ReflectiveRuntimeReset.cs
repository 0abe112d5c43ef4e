using System.Collections;
using System.Reflection;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Carries a reset plan out by reflection, for runtimes that cannot compile code. It writes the values
/// the plan took from the pristine, so a reset reads nothing of the pristine again; every member it
/// calls by reflection is tried once when it is made, on the pristine's own empty collections, so a
/// member the build left out makes the type one that is never kept, not a reset that fails halfway.
/// </summary>
internal sealed class ReflectiveRuntimeReset
{
    private readonly ResetStep[] _plan;
    private readonly Dictionary<ResetStep, MethodInfo> _clears = new(ReferenceEqualityComparer.Instance);

    private ReflectiveRuntimeReset(ResetStep[] plan) => _plan = plan;

    /// <summary>The reset as a delegate of the same shape as a compiled one.</summary>
    public static Action<object, object> For(ResetStep[] plan)
    {
        var reset = new ReflectiveRuntimeReset(plan);
        reset.Prepare(plan);
        return reset.Apply;
    }

    private void Prepare(ResetStep[] steps)
    {
        foreach (var step in steps)
        {
            if (step.Action == ResetAction.ResetHelper)
                Prepare(step.HelperSteps!);
            if (step.Action != ResetAction.EmptyCollection)
                continue;
            var collection = step.PristineValue!;
            if (collection is not IList && collection is not IDictionary)
            {
                var clear = collection.GetType().GetMethod("Clear", Type.EmptyTypes)
                    ?? throw new MissingMethodException(collection.GetType().Name, "Clear");
                _clears[step] = clear;
            }
            Clear(step, collection);
            if (!step.Fixed)
                _ = Activator.CreateInstance(collection.GetType()); // what a field emptied by play gets
        }
    }

    private void Apply(object pristine, object target) => Run(_plan, target);

    private void Run(ResetStep[] steps, object target)
    {
        foreach (var step in steps)
        {
            var f = step.Field;
            switch (step.Action)
            {
                case ResetAction.Assign:
                    f.SetValue(target, step.PristineValue);
                    break;
                case ResetAction.EmptyUnlessSelfBound:
                    if (f.GetValue(target) is not Delegate d || !ReferenceEquals(d.Target, target))
                        f.SetValue(target, null);
                    break;
                case ResetAction.EmptyCollection:
                    var collection = f.GetValue(target);
                    if (collection is not null)
                        Clear(step, collection);
                    else if (!step.Fixed)
                        f.SetValue(target, Activator.CreateInstance(step.PristineValue!.GetType()));
                    break;
                case ResetAction.ClearArray:
                case ResetAction.RefillArray:
                    var fresh = (Array)step.PristineValue!;
                    if (f.GetValue(target) is Array own && own.Length == fresh.Length)
                    {
                        if (step.Action == ResetAction.ClearArray)
                            Array.Clear(own);
                        else
                            Array.Copy(fresh, own, fresh.Length);
                    }
                    else if (!step.Fixed)
                        f.SetValue(target, fresh.Clone());
                    break;
                case ResetAction.ResetHelper:
                    var helper = f.GetValue(target);
                    if (helper is not null)
                        Run(step.HelperSteps!, helper);
                    break;
            }
        }
    }

    private void Clear(ResetStep step, object collection)
    {
        switch (collection)
        {
            case IList list:
                list.Clear();
                break;
            case IDictionary map:
                map.Clear();
                break;
            default:
                _clears[step].Invoke(collection, null);
                break;
        }
    }
}
