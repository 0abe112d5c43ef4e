namespace VESK_KIT.VeskFramework;

/// <summary>
/// Holds one value and asks the registered change functions about every change before it is stored:
/// each gets (old, new), and the answer of the last one called decides whether the new value is kept.
/// </summary>
public class BindableProperty<T>
{
    private T mValue = default!;

    // A combined delegate is the ordered list: calling it runs every function in registration order and
    // yields the last answer, and a change of registrations made by one of them only applies to the
    // next write.
    private Func<T, T, bool>? mOnValueChanged;

    public T Value
    {
        get => mValue;
        set
        {
            if (EqualityComparer<T>.Default.Equals(mValue, value))
                return;
            var functions = mOnValueChanged;
            if (functions is null)
            {
                mValue = value;
                return;
            }
            if (functions(mValue, value))
                mValue = value;
        }
    }

    public void RegisterOnValueChange(Func<T, T, bool> onValueChange)
    {
        mOnValueChanged += onValueChange;
    }

    /// <summary>Removes the most recent registration of the same function (same target and method).</summary>
    public void UnRegisterOnValueChange(Func<T, T, bool> OnValueChange)
    {
        if (mOnValueChanged is null)
            return;
        mOnValueChanged -= OnValueChange;
    }
}
