using System.Text;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Resets of kept copies' runtime fields written ahead, as plain code, by a build that lists its
/// component types. A reset is decided at run time from a new instance (which fields, and what each
/// gets); the code written ahead was decided the same way when it was written, so it is taken only when
/// the plan made now is the one it was written for (its <see cref="SignatureOf"/>): a type whose
/// constructor came to make something else is reset as before, compiled or by reflection.
/// </summary>
public static class DeclaredResets
{
    private static readonly Dictionary<Type, (string Signature, Action<object, object> Reset)> ByType = new();
    private static readonly object Gate = new();

    /// <summary>Tells how to reset a kept <paramref name="type"/> to its pristine (first argument), for the plan <paramref name="signature"/> names.</summary>
    public static void Declare(Type type, string signature, Action<object, object> reset)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(signature);
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
            ByType[type] = (signature, reset);
    }

    internal static bool IsDeclared(Type type)
    {
        lock (Gate)
            return ByType.ContainsKey(type);
    }

    /// <summary>The declared reset of a type when it was written for this plan; else null.</summary>
    internal static Action<object, object>? For(Type type, ResetStep[] plan)
    {
        (string Signature, Action<object, object> Reset) declared;
        lock (Gate)
            if (!ByType.TryGetValue(type, out declared))
                return null;
        return declared.Signature == SignatureOf(plan) ? declared.Reset : null;
    }

    /// <summary>
    /// The plan as text: each step's field (its class and name), what is done with it, an array's
    /// length, a helper's own steps in braces.
    /// </summary>
    internal static string SignatureOf(ResetStep[] plan)
    {
        var text = new StringBuilder();
        Append(text, plan);
        return text.ToString();
    }

    private static void Append(StringBuilder text, ResetStep[] steps)
    {
        foreach (var step in steps)
        {
            text.Append(step.Field.DeclaringType!.FullName).Append('.').Append(step.Field.Name).Append(':').Append(step.Action);
            if (step.Action is ResetAction.ClearArray or ResetAction.RefillArray)
                text.Append('[').Append(((Array)step.PristineValue!).Length).Append(']');
            if (step.Action == ResetAction.Assign && step.PristineValue is null && !step.Field.FieldType.IsValueType)
                text.Append("=null");
            if (step.HelperSteps is { } helper)
            {
                text.Append('{');
                Append(text, helper);
                text.Append('}');
            }
            text.Append(';');
        }
    }
}
