namespace PizzaRunner.Platform.Tweening;

/// <summary>One component of a vector, for tweens that move a single axis and leave the others alone.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
