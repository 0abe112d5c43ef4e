/*
 * Combines and tests boxes held as two corners, where the caller must pass Min no greater than Max
 * on each axis.
 */
using System.Numerics;

namespace PizzaRunner.Platform.Physics;

/// <summary>An axis-aligned world box: the broad phase's view of a shape.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>
    /// Bounds are inclusive, so boxes that only share a face overlap.
    /// </summary>
    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>
    /// Also covers the gap between them: 0..1 and 4..5 give 0..5, so a sweep's path is included.
    /// </summary>
    public readonly Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Aabb Translated(Vector3 delta) => new(Min + delta, Max + delta);

    public readonly Aabb Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));
}
