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

    /// <summary>Width and height from a PNG header; false when it is not a PNG.</summary>
    public static bool TryReadPngSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length < 24 || !data[..8].SequenceEqual(signature) || !data.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(data.Slice(16, 4));
        height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(data.Slice(20, 4));
        return width > 0 && height > 0;
    }
}
