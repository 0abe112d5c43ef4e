using System.Numerics;

namespace VeskFramework;

/// <summary>What the last poll of <see cref="SwipeScreen"/> saw of the current stroke; one record shared by every caller.</summary>
public class Swipe
{
    /// <summary>Up, down, right, left as unit axes, or zero when this poll found no direction.</summary>
    public Vector3 direction;

    /// <summary>Pixels from the stroke's start to the pointer, as last measured.</summary>
    public float swipeDistance;

    public Vector3 startPoint;
    public Vector3 endPoint;

    /// <summary>From start to end, normalised; zero when they are equal.</summary>
    public Vector3 preciseDir;

    public float angleX;
    public float angleY;
}
