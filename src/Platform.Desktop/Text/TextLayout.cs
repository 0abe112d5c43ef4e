using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Desktop.Text;

/// <summary>
/// Breaks text into lines and places its glyphs in a box, the same way for UI texts and 3D labels. Lines
/// break at newlines and, when wrapping, at spaces or before any CJK character; a word wider than the box
/// is broken where it overflows. Line storage is kept between calls, so laying out allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private Line[] _lines = new Line[16];
    private int _count;
    private FontFace? _face;
    private string _text = "";
    private float _scale;

    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
    }

    public int LineCount => _count;

    /// <summary>Line height in layout units.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Height of all lines together, in layout units.</summary>
    public float Height => _count * LineHeight;

    /// <summary>Lays out text whose lines are <paramref name="lineHeight"/> units apart, wrapping at <paramref name="maxWidth"/> when it is finite.</summary>
    public void Layout(string text, FontFace face, float lineHeight, float maxWidth)
    {
        _text = text;
        _face = face;
        _scale = lineHeight / face.LineHeight;
        LineHeight = lineHeight;
        _count = 0;
        bool wrap = float.IsFinite(maxWidth) && maxWidth > 0f;

        int lineStart = 0;
        float width = 0f;
        int breakAt = -1;          // where the next line starts if we break at the last opportunity
        int breakEnd = -1;         // where the current line ends then
        float widthAtEnd = 0f;     // the line's width up to breakEnd
        float widthAtBreak = 0f;   // width consumed up to breakAt

        for (int i = 0; i < text.Length;)
        {
            int cp = NextCodepoint(text, i, out int len);
            if (cp == '\n')
            {
                Add(lineStart, i, width);
                i += len;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (cp == '\r')
            {
                i += len;
                continue;
            }
            float adv = face.Advance(face.GlyphIndex(cp)) * _scale;
            bool space = cp == ' ' || cp == '\t';
            if (!space && IsCjk(cp) && i > lineStart)
            {
                breakAt = i;
                breakEnd = i;
                widthAtEnd = width;
                widthAtBreak = width;
            }
            if (wrap && !space && width + adv > maxWidth && i > lineStart)
            {
                if (breakAt > lineStart)
                {
                    Add(lineStart, breakEnd, widthAtEnd);
                    lineStart = breakAt;
                    width -= widthAtBreak;
                }
                else
                {
                    Add(lineStart, i, width);
                    lineStart = i;
                    width = 0f;
                }
                breakAt = -1;
            }
            width += adv;
            i += len;
            if (space)
            {
                breakEnd = i - len;
                widthAtEnd = width - adv;
                breakAt = i;
                widthAtBreak = width;
            }
        }
        Add(lineStart, text.Length, width);
    }

    private void Add(int start, int end, float width)
    {
        if (_count == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        // Trailing spaces take no room when the line is aligned.
        while (end > start && _text[end - 1] == ' ' && _face is { } f)
        {
            end--;
            width -= f.Advance(f.GlyphIndex(' ')) * _scale;
        }
        _lines[_count++] = new Line { Start = start, End = end, Width = MathF.Max(0f, width) };
    }

    /// <summary>
    /// Sends every visible glyph to the sink, aligned in a box of the given size (origin top left, y down).
    /// A box of size zero anchors the text at its origin: centred text centres on it, and so on.
    /// With <paramref name="cutOff"/>, lines that do not fit inside the box's height are left out; with
    /// <paramref name="mirrorX"/>, the text is mirrored left to right.
    /// </summary>
    public void Emit<TSink>(ref TSink sink, float boxWidth, float boxHeight, TextAlignment alignment, bool cutOff, bool mirrorX = false)
        where TSink : struct, IGlyphSink
    {
        var face = _face;
        if (face is null)
            return;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float total = Height;
        float top = row switch
        {
            0 => 0f,
            1 => (boxHeight - total) * 0.5f,
            _ => boxHeight - total,
        };
        float invW = 1f / face.TextureWidth;
        float invH = 1f / face.TextureHeight;
        for (int l = 0; l < _count; l++)
        {
            var line = _lines[l];
            float lineTop = top + l * LineHeight;
            if (cutOff && (lineTop < -0.5f || lineTop + LineHeight > boxHeight + 0.5f))
                continue;
            float x = column switch
            {
                0 => 0f,
                1 => (boxWidth - line.Width) * 0.5f,
                _ => boxWidth - line.Width,
            };
            for (int i = line.Start; i < line.End;)
            {
                int cp = NextCodepoint(_text, i, out int len);
                i += len;
                int g = face.GlyphIndex(cp);
                float adv = face.Advance(g) * _scale;
                if (cp != ' ' && cp != '\t' && cp != '\r')
                {
                    face.Box(g, out float ox, out float oy, out var src);
                    float x0 = x + ox * _scale;
                    float y0 = lineTop + oy * _scale;
                    float x1 = x0 + src.Width * _scale;
                    float y1 = y0 + src.Height * _scale;
                    float u0 = src.X * invW, v0 = src.Y * invH, u1 = (src.X + src.Width) * invW, v1 = (src.Y + src.Height) * invH;
                    // Mirrored about the box's middle, with the glyph flipped too: seen from behind, it reads.
                    if (mirrorX)
                        sink.Glyph(boxWidth - x1, y0, boxWidth - x0, y1, u1, v0, u0, v1);
                    else
                        sink.Glyph(x0, y0, x1, y1, u0, v0, u1, v1);
                }
                x += adv;
            }
        }
    }

    /// <summary>The codepoint at <paramref name="i"/>; surrogate pairs count as one.</summary>
    public static int NextCodepoint(string s, int i, out int length)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, s[i + 1]);
        }
        length = 1;
        return c;
    }

    private static bool IsCjk(int cp) => cp >= 0x2E80 && cp <= 0x9FFF || cp >= 0xF900 && cp <= 0xFAFF || cp >= 0xFF00 && cp <= 0xFFEF;
}
