/*
 * Treats floats as equal when they differ by no more than the tolerance.
 */
namespace Platform.Tests.Physics;

public sealed class FloatNear(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

    /// <summary>
    /// Equal values must share a hash, and near values chain into one another, so a constant is
    /// needed.
    /// </summary>
    public int GetHashCode(float obj) => 0;
}
