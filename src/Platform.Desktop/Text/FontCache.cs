using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Logging;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Text;

/// <summary>
/// TrueType fonts rasterised on demand. Text of any size is drawn from the face of the nearest size step
/// at or above it, scaled down a little: steps are 2 pixels apart up to 32, then 4 up to 64 and 8 up to
/// 128, so a size tween loads a handful of faces once instead of one per frame. Every face holds the same codepoints:
/// Latin-1 and common punctuation to start with; a character outside that set is added when a text first
/// asks for it, and the faces are made again on their next use.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>Larger text is drawn from this face scaled up: bigger faces take over 15 ms to make, a dropped frame.</summary>
    private const int MaxSize = 128;

    private readonly Logger _log;
    private readonly Dictionary<FontAsset, Family> _families = new(ReferenceEqualityComparer.Instance);
    private readonly Family _defaultFamily;
    private readonly HashSet<int> _codepoints = new();
    private int[] _codepointArray = [];
    private int _codepointVersion;
    private int _loadsThisFrame;
    private FontFace? _builtIn;

    /// <param name="defaultFont">The font drawn for text that names no font; raylib's small bitmap font when none.</param>
    public FontCache(Logger log, FontAsset? defaultFont)
    {
        _log = log;
        _defaultFamily = new Family(defaultFont?.FileBytes, defaultFont?.FilePath ?? "");
        for (int c = 32; c < 127; c++)
            _codepoints.Add(c);
        for (int c = 160; c < 256; c++)
            _codepoints.Add(c);
        foreach (int c in "…•×÷–—‘’“”€★✓←→↑↓·")
            _codepoints.Add(c);
        RebuildArray();
    }

    /// <summary>The face for text of <paramref name="pixelSize"/> pixels per line in the given font (or the default).</summary>
    public FontFace Face(FontAsset? font, float pixelSize)
    {
        var family = _defaultFamily;
        if (font is not null && !_families.TryGetValue(font, out family))
        {
            // The resource store has checked the file and reported one that stands in for a damaged font.
            family = new Family(font.FileBytes, font.FilePath);
            if (family.Data is null)
            {
                if (!font.IsPlaceholder)
                    _log.Warning($"{font} has no font file to read; its texts use the default font.");
                family = _defaultFamily;
            }
            _families[font] = family;
        }
        if (family.Data is null)
            return BuiltIn();
        int step = StepIndex(pixelSize);
        var face = family.Faces[step];
        if (face is not null && face.CodepointVersion == _codepointVersion)
            return face;
        // Rasterising a face takes milliseconds: a text growing through many sizes in one tween would
        // stall frame after frame. One face is made per frame; meanwhile the nearest face at hand stands in.
        if (_loadsThisFrame > 0 && Nearest(family, step) is { } standIn)
            return standIn;
        _loadsThisFrame++;
        face?.Dispose();
        face = Load(family.Data, StepSize(step));
        family.Faces[step] = face;
        if (face is null)
        {
            _log.Warning($"The font file {family.Name} could not be read; its texts use raylib's built-in font.");
            family.Data = null;
            return BuiltIn();
        }
        return face;
    }

    /// <summary>Faces rasterised so far (each one a short stall and a little garbage).</summary>
    public int FacesMade { get; private set; }

    /// <summary>Once a frame: the next frame may make a face again.</summary>
    public void EndFrame() => _loadsThisFrame = 0;

    /// <summary>The current face nearest in size to a step, larger ones first (they scale down more cleanly).</summary>
    private FontFace? Nearest(Family family, int step)
    {
        for (int d = 1; d < StepCount; d++)
        {
            if (step + d < StepCount && family.Faces[step + d] is { } up && up.CodepointVersion == _codepointVersion)
                return up;
            if (step - d >= 0 && family.Faces[step - d] is { } down && down.CodepointVersion == _codepointVersion)
                return down;
        }
        return null;
    }

    /// <summary>The most different characters the faces hold.</summary>
    public const int MaxCodepoints = 8192;

    private bool _toldCodepointLimit;

    /// <summary>Adds the characters of a text that the faces do not hold yet; true when any was new.</summary>
    public bool Require(string text)
    {
        bool added = false;
        for (int i = 0; i < text.Length;)
        {
            int cp = TextLayout.NextCodepoint(text, i, out int len);
            i += len;
            if (cp < 127 || cp == '\n')
                continue;
            if (_codepoints.Count >= MaxCodepoints && !_codepoints.Contains(cp))
            {
                // Every face holds every character asked for: without a bound, one text of thousands of
                // different characters would make glyph sheets of hundreds of megabytes at every size.
                if (!_toldCodepointLimit)
                {
                    _toldCodepointLimit = true;
                    _log.Warning($"Texts use more than {MaxCodepoints} different characters; the characters past them are not drawn.");
                }
                continue;
            }
            if (_codepoints.Add(cp))
                added = true;
        }
        if (added)
        {
            RebuildArray();
            _codepointVersion++;
        }
        return added;
    }

    private void RebuildArray()
    {
        _codepointArray = new int[_codepoints.Count];
        _codepoints.CopyTo(_codepointArray);
        Array.Sort(_codepointArray);
    }

    private FontFace? Load(byte[] data, int size)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", data, size, _codepointArray, _codepointArray.Length);
        FacesMade++;
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
            return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, owned: true, _codepointVersion);
    }

    private FontFace BuiltIn() => _builtIn ??= new FontFace(Raylib.GetFontDefault(), owned: false, -1);

    /// <summary>Size steps: 8, 10 … 32 (every 2), 36 … 64 (4), 72 … 128 (8).</summary>
    private static int StepIndex(float pixelSize)
    {
        int s = (int)MathF.Ceiling(Math.Clamp(pixelSize, 1f, MaxSize));
        if (s <= 8)
            return 0;
        if (s <= 32)
            return (s - 8 + 1) / 2;
        if (s <= 64)
            return 12 + (s - 32 + 3) / 4;
        return 20 + (s - 64 + 7) / 8;
    }

    private static int StepSize(int index)
    {
        if (index <= 12)
            return 8 + index * 2;
        if (index <= 20)
            return 32 + (index - 12) * 4;
        return 64 + (index - 20) * 8;
    }

    private const int StepCount = 29;

    public void Dispose()
    {
        foreach (var f in _families.Values)
            f.Dispose();
        _defaultFamily.Dispose();
        _families.Clear();
    }

    private sealed class Family : IDisposable
    {
        public Family(byte[]? data, string name)
        {
            Data = data;
            Name = name;
        }

        public byte[]? Data;
        public readonly string Name;
        public readonly FontFace?[] Faces = new FontFace?[StepCount];

        public void Dispose()
        {
            for (int i = 0; i < Faces.Length; i++)
            {
                Faces[i]?.Dispose();
                Faces[i] = null;
            }
        }
    }
}
