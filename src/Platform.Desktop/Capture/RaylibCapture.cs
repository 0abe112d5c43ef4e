using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Rendering;
using Raylib_cs;
using PlatformCamera = PizzaRunner.Platform.Rendering.Camera;

namespace PizzaRunner.Platform.Desktop.Capture;

/// <summary>
/// Pictures from the window: screen captures written when the frame has been drawn (before it is shown,
/// while the back buffer still holds it), render targets drawn through their camera into an off-screen
/// surface and read back, and PNG encoding.
/// </summary>
internal sealed class RaylibCapture : ICaptureDevice, IDisposable
{
    private readonly Engine _engine;
    private readonly RaylibRenderer _renderer;
    private readonly List<string> _pending = new();
    private readonly Dictionary<RenderTarget, RenderTexture2D> _surfaces = new(ReferenceEqualityComparer.Instance);
    private readonly RenderList _targetList = new();

    public RaylibCapture(Engine engine, RaylibRenderer renderer)
    {
        _engine = engine;
        _renderer = renderer;
    }

    public bool CanCapture => true;

    /// <summary>True when a capture waits for the end of this frame.</summary>
    public bool HasPending => _pending.Count > 0;

    public bool CaptureScreen(string filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath))
        {
            _engine.Log.Warning("A screen capture needs a file path.");
            return false;
        }
        _pending.Add(filePath);
        return true;
    }

    /// <summary>Writes the frame just drawn to every file asked for; call before the frame is shown. Returns the files written.</summary>
    public unsafe int EndFrame()
    {
        if (_pending.Count == 0)
            return 0;
        int written = 0;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int bytes = image.Width * image.Height * 4;
            var png = PngEncoder.Encode(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, bytes));
            foreach (var path in _pending)
                if (Write(path, png))
                    written++;
        }
        finally
        {
            Raylib.UnloadImage(image);
            _pending.Clear();
        }
        return written;
    }

    private bool Write(string path, byte[] png)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _engine.Log.Error($"The screen capture could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    public unsafe bool ReadTarget(RenderTarget target, int x, int y, int width, int height, Texture destination, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(destination);
        var surface = Surface(target);
        var camera = CameraFor(target);

        Raylib.BeginTextureMode(surface);
        BlendState.Begin();
        _renderer.Draw(_targetList, camera, target.Width, target.Height, sky: false, target.Background);
        BlendState.End();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(surface.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = destination.Pixels ??= new byte[destination.Width * destination.Height * 4];
            var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            // The surface's rows are stored bottom first, as OpenGL keeps them, so row y counts up from
            // the bottom like the block's origin; the destination's rows go top first.
            for (int j = 0; j < height; j++)
            {
                int sy = y + j;
                int dy = destY + (height - 1 - j);
                if ((uint)sy >= (uint)image.Height || (uint)dy >= (uint)destination.Height)
                    continue;
                for (int i = 0; i < width; i++)
                {
                    int sx = x + i;
                    int dx = destX + i;
                    if ((uint)sx >= (uint)image.Width || (uint)dx >= (uint)destination.Width)
                        continue;
                    int so = (sy * image.Width + sx) * 4;
                    int d = (dy * destination.Width + dx) * 4;
                    if (d + 3 < pixels.Length)
                        src.Slice(so, 4).CopyTo(pixels.AsSpan(d, 4));
                }
            }
            destination.Version++;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return true;
    }

    /// <summary>The scene as the target's camera sees it: its own camera component, or the main camera's lens at its place.</summary>
    private CameraData CameraFor(RenderTarget target)
    {
        var render = _engine.Render;
        var own = target.Camera?.SceneObject.Get<PlatformCamera>();
        var lens = own ?? render.SceneCamera;
        render.BuildScene(lens, _targetList);
        var camera = _targetList.HasCamera ? _targetList.Camera : DefaultLens();
        if (target.Camera is { } t && own is null)
        {
            camera.Position = t.Position;
            camera.Rotation = t.Rotation;
            camera.Forward = t.Forward;
            camera.Up = t.Up;
        }
        camera.Aspect = target.Width / (float)target.Height;
        camera.Background = target.Background;
        return camera;
    }

    private static CameraData DefaultLens() => new()
    {
        Position = Vector3.Zero,
        Rotation = Quaternion.Identity,
        Forward = new Vector3(0f, 0f, 1f),
        Up = new Vector3(0f, 1f, 0f),
        FieldOfView = 60f,
        NearClip = 0.3f,
        FarClip = 1000f,
        OrthographicSize = 5f,
        CullingMask = -1,
    };

    private RenderTexture2D Surface(RenderTarget target)
    {
        if (_surfaces.TryGetValue(target, out var s))
            return s;
        s = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(s.Texture, TextureFilter.Bilinear);
        _surfaces[target] = s;
        return s;
    }

    public byte[]? EncodePng(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.Pixels is { } pixels)
            return PngEncoder.Encode(texture.Width, texture.Height, pixels);
        // A picture loaded from the resource store is a PNG file already.
        if (texture.EncodedFile is { } png)
            return png;
        _engine.Log.Warning($"{texture} has no pixels in memory to encode.");
        return null;
    }

    public void Dispose()
    {
        foreach (var s in _surfaces.Values)
            Raylib.UnloadRenderTexture(s);
        _surfaces.Clear();
    }
}
