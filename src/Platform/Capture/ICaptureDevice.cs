using PizzaRunner.Platform.Assets;

namespace PizzaRunner.Platform.Capture;

/// <summary>
/// Pictures of the game: the screen written to a file, a camera's view read back into a texture, and
/// PNG encoding. A host that draws nothing says so by returning false.
/// </summary>
public interface ICaptureDevice
{
    /// <summary>True when the host draws pictures that can be captured.</summary>
    bool CanCapture { get; }

    /// <summary>
    /// Asks for the screen to be written as a PNG file once this frame has been drawn. False (and a
    /// warning) when no picture can be taken.
    /// </summary>
    bool CaptureScreen(string filePath);

    /// <summary>
    /// Draws the target's camera into the target, then copies the pixel block of the given size at (x, y)
    /// of the target (pixels, origin bottom left) into <paramref name="destination"/> at (destX, destY)
    /// (pixels, origin top left, as the texture's rows are stored). False (and a warning) when no picture
    /// can be taken; the destination is then left as it was.
    /// </summary>
    bool ReadTarget(RenderTarget target, int x, int y, int width, int height, Texture destination, int destX, int destY);

    /// <summary>The texture's pixels as a PNG file's bytes; null (and a warning) when it has no pixels to encode.</summary>
    byte[]? EncodePng(Texture texture);
}
