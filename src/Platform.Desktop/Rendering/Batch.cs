using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Starts a run of primitives in raylib's batch. rlgl's begin resets the texture when the primitive kind
/// changes, while setting a texture may open a draw entry that still carries an old kind. Setting the
/// texture, beginning, then setting it again leaves both right whatever came before; the second call
/// costs nothing when the first one held.
/// </summary>
internal static class Batch
{
    public static void Begin(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }
}
