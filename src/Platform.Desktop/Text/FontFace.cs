using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Text;

/// <summary>
/// One TrueType font rasterised at one pixel size: its glyph atlas and metrics, with a quick map from
/// codepoints to glyphs (raylib's own lookup walks every glyph).
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int DirectMap = 512;

    private readonly int[] _direct = new int[DirectMap];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private readonly bool _owned;

    public FontFace(Font font, bool owned, int codepointVersion)
    {
        Font = font;
        _owned = owned;
        CodepointVersion = codepointVersion;
        Array.Fill(_direct, -1);
        _fallback = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < DirectMap)
                _direct[cp] = i;
            else
                _others.TryAdd(cp, i);
            if (cp == '?')
                _fallback = i;
        }
        TextureWidth = Math.Max(1, font.Texture.Width);
        TextureHeight = Math.Max(1, font.Texture.Height);
        // A font rasterised by size puts ascent − descent into that many pixels: the line height.
        LineHeight = Math.Max(1, font.BaseSize);
    }

    public Font Font { get; }
    public uint TextureId => Font.Texture.Id;
    public int TextureWidth { get; }
    public int TextureHeight { get; }

    /// <summary>Pixels from one line's top to the next one's at this face's size.</summary>
    public float LineHeight { get; }

    /// <summary>The set of codepoints the atlas was made for (see <see cref="FontCache"/>).</summary>
    public int CodepointVersion { get; }

    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < DirectMap)
        {
            int i = _direct[codepoint];
            return i >= 0 ? i : _fallback;
        }
        return _others.TryGetValue(codepoint, out var j) ? j : _fallback;
    }

    /// <summary>How far the pen moves after the glyph, in face pixels.</summary>
    public float Advance(int glyph)
    {
        int a = Font.Glyphs[glyph].AdvanceX;
        return a != 0 ? a : Font.Recs[glyph].Width;
    }

    /// <summary>The glyph's box relative to the pen (x right, y down from the line's top) and its atlas rect, in face pixels.</summary>
    public void Box(int glyph, out float offsetX, out float offsetY, out Rectangle source)
    {
        float pad = Font.GlyphPadding;
        var r = Font.Recs[glyph];
        offsetX = Font.Glyphs[glyph].OffsetX - pad;
        offsetY = Font.Glyphs[glyph].OffsetY - pad;
        source = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad);
    }

    public void Dispose()
    {
        if (_owned)
            Raylib.UnloadFont(Font);
    }
}
