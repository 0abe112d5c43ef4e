namespace PizzaRunner.Platform.Assets;

/// <summary>
/// A picture. Loaded ones keep their PNG file for the renderer to upload; ones made in code (captures,
/// render targets read back) carry their RGBA pixels, top row first.
/// </summary>
public sealed class Texture : Asset
{
    public Texture(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, top row first; null for file-backed textures not yet read.</summary>
    public byte[]? Pixels { get; set; }

    /// <summary>Bumped when the pixels change, so a renderer knows to upload them again.</summary>
    public int Version { get; set; }

    /// <summary>The checked PNG file of a loaded picture, for the renderer to decode; null for pictures made in code.</summary>
    public byte[]? EncodedFile { get; internal set; }

    /// <summary>
    /// A small two-colour check standing in for a picture that could not be used, so that what shows it
    /// still loads and the gap is plain to see.
    /// </summary>
    internal static Texture Placeholder()
    {
        const int side = 8;
        var pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                int i = (y * side + x) * 4;
                bool dark = ((x / 4) + (y / 4)) % 2 == 0;
                pixels[i] = dark ? (byte)40 : (byte)255;
                pixels[i + 1] = dark ? (byte)40 : (byte)0;
                pixels[i + 2] = dark ? (byte)40 : (byte)255;
                pixels[i + 3] = 255;
            }
        return new Texture(side, side, pixels) { IsPlaceholder = true };
    }
}
