using System.Reflection;

namespace PizzaRunner.Platform.Templates;

/// <summary>One runtime field of a reset plan: what is done with it, and the pristine's value for it.</summary>
internal sealed class ResetStep
{
    public ResetStep(FieldInfo field, ResetAction action, object? pristineValue, ResetStep[]? helperSteps = null)
    {
        Field = field;
        Action = action;
        PristineValue = pristineValue;
        HelperSteps = helperSteps;
    }

    public FieldInfo Field { get; }

    public ResetAction Action { get; }

    /// <summary>
    /// The pristine instance's value of the field. The pristine is never handed out or changed, so its
    /// values are those of every reset.
    /// </summary>
    public object? PristineValue { get; }

    /// <summary>A readonly field: it keeps the object its own constructor made, so it is never assigned.</summary>
    public bool Fixed => Field.IsInitOnly;

    /// <summary>For <see cref="ResetAction.ResetHelper"/>: the steps that reset the helper's own fields.</summary>
    public ResetStep[]? HelperSteps { get; }
}
