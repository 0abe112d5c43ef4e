/*
 * Compares the stored value with the new one and assigns through the ref parameter only when they
 * differ, so a caller can skip follow-up work on false.
 */
using PizzaRunner.Platform.Mathematics;

namespace VeskFramework;

/// <summary>Set-if-changed helpers for UI properties: each says whether it changed anything.</summary>
public static class SetPropertyUtilityExt
{
    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        if (currentValue.R == newValue.R && currentValue.G == newValue.G && currentValue.B == newValue.B && currentValue.A == newValue.A)
            return false;
        currentValue = newValue;
        return true;
    }

    public static bool SetClass<T>(ref T? currentValue, T? newValue) where T : class
    {
        // The null tests keep Equals from being called on null; an equal but distinct instance
        // leaves the old reference in place.
        if ((currentValue is null && newValue is null) || (currentValue is not null && currentValue.Equals(newValue)))
            return false;
        currentValue = newValue;
        return true;
    }

    public static bool SetStruct<T>(ref T currentValue, T newValue) where T : struct
    {
        // The default comparer uses T's own IEquatable implementation where there is one.
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
            return false;
        currentValue = newValue;
        return true;
    }
}
