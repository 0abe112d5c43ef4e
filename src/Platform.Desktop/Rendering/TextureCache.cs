using PizzaRunner.Platform.Logging;
using Raylib_cs;
using PlatformTexture = PizzaRunner.Platform.Assets.Texture;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The GPU copies of the platform's pictures. A picture from a PNG file is uploaded once; one made in code
/// is uploaded again whenever its version changes. A picture that cannot be uploaded is reported once and
/// drawn as plain white from then on, so a broken file never costs a load per frame.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<PlatformTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Logger _log;
    private readonly List<PlatformTexture> _stale = new();
    private long _frame;

    public TextureCache(Logger log) => _log = log;

    /// <summary>raylib's built-in 1×1 white texture, for plain colours.</summary>
    public static uint WhiteId => Rlgl.GetTextureIdDefault();

    /// <summary>The texture id to draw the picture with; the white texture for none or a broken one.</summary>
    public uint Id(PlatformTexture? texture) => texture is null ? WhiteId : Get(texture).Id;

    public Texture2D Get(PlatformTexture texture)
    {
        if (_entries.TryGetValue(texture, out var e))
        {
            if (e.Valid && texture.Pixels is not null && e.Version != texture.Version)
                Reupload(texture, ref e);
            e.LastUsed = _frame;
            _entries[texture] = e;
            return e.Valid ? e.Texture : Fallback();
        }
        e = Upload(texture);
        e.LastUsed = _frame;
        _entries[texture] = e;
        return e.Valid ? e.Texture : Fallback();
    }

    private static Texture2D Fallback() => new() { Id = WhiteId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private unsafe Entry Upload(PlatformTexture texture)
    {
        Texture2D t;
        if (texture.Pixels is { } pixels)
        {
            if (pixels.Length < texture.Width * texture.Height * 4)
            {
                _log.Warning($"{texture} holds {pixels.Length} bytes, too few for {texture.Width}x{texture.Height} RGBA; it is drawn white.");
                return new Entry { Valid = false };
            }
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = Raylib.LoadTextureFromImage(image);
            }
        }
        else if (texture.EncodedFile is { } png)
        {
            // Checked by the resource store: its size is within the caps and its data unpacks to that size.
            var image = Raylib.LoadImageFromMemory(".png", png);
            t = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        else
        {
            _log.Warning($"{texture} has neither pixels nor a file; it is drawn white.");
            return new Entry { Valid = false };
        }
        if (t.Id == 0)
        {
            _log.Warning($"{texture} could not be uploaded; it is drawn white.");
            return new Entry { Valid = false };
        }
        // Bilinear filtering keeps scaled sprites smooth; clamping stops the far edge bleeding into a sprite's border.
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return new Entry { Valid = true, Texture = t, Version = texture.Version };
    }

    private unsafe void Reupload(PlatformTexture texture, ref Entry e)
    {
        var pixels = texture.Pixels!;
        if (e.Texture.Width == texture.Width && e.Texture.Height == texture.Height && pixels.Length >= texture.Width * texture.Height * 4)
        {
            fixed (byte* p = pixels)
                Raylib.UpdateTexture(e.Texture, p);
            e.Version = texture.Version;
            return;
        }
        Raylib.UnloadTexture(e.Texture);
        e = Upload(texture);
    }

    /// <summary>Frees pictures that no frame has drawn for a while (textures made and dropped in code).</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 600 != 0)
            return;
        _stale.Clear();
        foreach (var kv in _entries)
            if (_frame - kv.Value.LastUsed > 1200 && kv.Key.Pixels is not null)
                _stale.Add(kv.Key);
        foreach (var t in _stale)
        {
            var e = _entries[t];
            if (e.Valid)
                Raylib.UnloadTexture(e.Texture);
            _entries.Remove(t);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Valid)
                Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }

    private struct Entry
    {
        public bool Valid;
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
    }
}
