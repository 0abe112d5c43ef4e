using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Logging;

namespace PizzaRunner.Platform.Capture;

/// <summary>
/// Capture for a host that draws nothing: every request for a picture is refused with a warning, while
/// encoding textures made in code works as anywhere else.
/// </summary>
public sealed class HeadlessCapture : ICaptureDevice
{
    public const string NoPictureMessage = "No picture can be taken: this host draws nothing.";

    private readonly Logger _log;

    public HeadlessCapture(Logger log) => _log = log;

    public bool CanCapture => false;

    public bool CaptureScreen(string filePath)
    {
        _log.Warning($"{NoPictureMessage} (screen capture to {filePath})");
        return false;
    }

    public bool ReadTarget(RenderTarget target, int x, int y, int width, int height, Texture destination, int destX, int destY)
    {
        _log.Warning($"{NoPictureMessage} (read of a {target.Width}x{target.Height} render target)");
        return false;
    }

    public byte[]? EncodePng(Texture texture)
    {
        if (texture.Pixels is null)
        {
            _log.Warning($"{texture} has no pixels in memory to encode.");
            return null;
        }
        return PngEncoder.Encode(texture.Width, texture.Height, texture.Pixels);
    }
}
