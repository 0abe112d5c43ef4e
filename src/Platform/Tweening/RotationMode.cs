namespace PizzaRunner.Platform.Tweening;

/// <summary>How a rotation tween gets from its start to its target Euler angles.</summary>
public enum RotationMode
{
    /// <summary>The smallest turn that reaches the target orientation.</summary>
    Shortest,

    /// <summary>
    /// Interpolates the Euler angles themselves, so a target of 360 from 0 spins once and -360 spins once the other way.
    /// </summary>
    FullAngle,
}
