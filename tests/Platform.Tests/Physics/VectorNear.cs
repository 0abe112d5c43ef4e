/*
 * Treats two vectors as equal when their distance is within tolerance.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

public sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Equal vectors must hash alike, so all share one value.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
