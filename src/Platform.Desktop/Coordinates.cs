using System.Numerics;

namespace PizzaRunner.Platform.Desktop;

/// <summary>
/// The one place where the platform's conventions meet raylib's. Everything the backend hands to raylib
/// passes through these functions; nothing else in the backend flips an axis on its own.
/// <list type="bullet">
/// <item>World: the platform is left-handed (+x right, +y up, +z forward); OpenGL is right-handed. The z
/// axis is mirrored, (x, y, z) → (x, y, −z), for points, directions and normals alike, and a world matrix
/// M becomes S·M·S with S = diag(1, 1, −1). A camera mirrored the same way sees the same picture: what
/// lies at +x is still on the right of the screen.</item>
/// <item>Winding: the platform's front faces wind clockwise, so (b − a) × (c − a) points out of them.
/// The mirror turns that cross product inwards, which OpenGL (counter-clockwise fronts, right-handed)
/// reads as a back face; each triangle's last two corners are swapped on upload.</item>
/// <item>Matrices: System.Numerics keeps the translation in the last row (row vectors on the left);
/// Raylib-cs passes its Matrix4x4 to raylib in raylib's column-vector layout, so matrices are transposed
/// on the way.</item>
/// <item>Screen: the platform's pixels start at the bottom left with y up; raylib's start at the top left
/// with y down: y → height − y.</item>
/// <item>Textures: the platform's v runs up from the bottom of a picture; raylib uploads rows top first,
/// so v → 1 − v.</item>
/// </list>
/// </summary>
internal static class Coordinates
{
    /// <summary>A platform world point or direction in OpenGL's world.</summary>
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// A platform local-to-world matrix as raylib's transform of mirrored local points into the mirrored
    /// world: S·M·S, then transposed into raylib's layout.
    /// </summary>
    public static Matrix4x4 WorldToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(WorldToGl(m));

    /// <summary>
    /// A platform local-to-world matrix as the transform of mirrored local points into the mirrored world,
    /// S·M·S, kept in System.Numerics' layout for placing points on the CPU.
    /// </summary>
    public static Matrix4x4 WorldToGl(in Matrix4x4 m)
    {
        // S·M·S negates exactly the entries with one index equal to 3 (the z row or the z column).
        var g = m;
        g.M13 = -g.M13;
        g.M23 = -g.M23;
        g.M43 = -g.M43;
        g.M31 = -g.M31;
        g.M32 = -g.M32;
        g.M34 = -g.M34;
        return g;
    }

    /// <summary>
    /// Which platform index feeds slot <paramref name="i"/> of an OpenGL index list: corners b and c of
    /// every triangle trade places, so mirrored front faces stay front faces.
    /// </summary>
    public static int WindingIndex(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    /// <summary>A platform screen point (origin bottom left, y up) in raylib's screen (origin top left, y down).</summary>
    public static Vector2 ScreenToRaylib(Vector2 p, float screenHeight) => new(p.X, screenHeight - p.Y);

    /// <summary>A raylib screen point (a mouse position, say) in the platform's screen.</summary>
    public static Vector2 RaylibToScreen(Vector2 p, float screenHeight) => new(p.X, screenHeight - p.Y);

    /// <summary>A platform texture v coordinate in raylib's.</summary>
    public static float FlipV(float v) => 1f - v;
}
