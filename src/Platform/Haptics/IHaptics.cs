namespace PizzaRunner.Platform.Haptics;

/// <summary>Touch feedback. A device without a vibration motor does nothing.</summary>
public interface IHaptics
{
    void Selection();

    void Success();
}
