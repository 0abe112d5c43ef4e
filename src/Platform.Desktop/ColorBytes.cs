/*
 * Converts colours channel by channel, alpha treated like the rest, without premultiplying.
 */
using RlColor = Raylib_cs.Color;
using PlatformColor = PizzaRunner.Platform.Mathematics.Color;

namespace PizzaRunner.Platform.Desktop;

/// <summary>The platform's 0..1 float colours as raylib's bytes.</summary>
internal static class ColorBytes
{
    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 128, not 127.
    /// </summary>
    public static byte Channel(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));

    public static RlColor ToRaylib(PlatformColor c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
}
