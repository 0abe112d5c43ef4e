using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Picks the shape that stands for the ground: the largest built-in plane that lies level, faces up, sits
/// below the eye and is plain (opaque, untextured). Below the horizon the renderer carries its colour on
/// to the horizon, so a finite ground never shows its far edge against the sky. When nothing reaches
/// below the ground, that fill can stand for the ground itself, and the plane need not be drawn at all.
/// </summary>
internal static class GroundPlane
{
    /// <summary>The index of the ground in <paramref name="meshes"/>, or −1 when nothing qualifies.</summary>
    public static int Find(ReadOnlySpan<MeshInstance> meshes, Vector3 eye)
    {
        int best = -1;
        float bestArea = 0f;
        for (int i = 0; i < meshes.Length; i++)
        {
            ref readonly var m = ref meshes[i];
            if (m.Kind != PrimitiveKind.Plane || !ReferenceEquals(m.Mesh, PrimitiveMeshes.Plane)
                || m.Transparent || m.Texture is not null || m.Color.A < 1f)
                continue;
            var w = m.World;
            // The plane spans its local x and z; their cross product is its facing, sized by its area.
            var facing = Vector3.Cross(new Vector3(w.M31, w.M32, w.M33), new Vector3(w.M11, w.M12, w.M13));
            float area = facing.Length();
            if (area <= 0f || facing.Y < 0.999f * area || w.M42 >= eye.Y)
                continue;
            if (area > bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// True when no shape but the ground (boxes <paramref name="min"/>, the first <paramref name="count"/>
    /// of them, where <paramref name="solid"/>) and no label dips below the ground's height: only then
    /// does an endless ground behind every shape hide nothing the plane would not hide.
    /// </summary>
    public static bool NothingBelow(ReadOnlySpan<Vector3> min, ReadOnlySpan<bool> solid, int count, int ground, float height,
        ReadOnlySpan<TextLabelEntry> labels)
    {
        const float Tolerance = 1e-3f;
        for (int i = 0; i < count; i++)
            if (i != ground && solid[i] && min[i].Y < height - Tolerance)
                return false;
        for (int i = 0; i < labels.Length; i++)
            if (labels[i].World.M42 < height - Tolerance)
                return false;
        return true;
    }
}
