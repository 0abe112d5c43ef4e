using System.Numerics;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The 3D labels' glyphs worked out for a frame, ready to hand to raylib's batch: four corners (in
/// OpenGL's world) and a texture rectangle a glyph, in runs of one label each (its face's texture and
/// its colour). Laying the labels out ahead of drawing them lets that work run while the rasteriser
/// shades the frame before.
/// </summary>
internal sealed class LabelGlyphs
{
    private Vector3[] _corners = new Vector3[4 * 256];
    private Vector4[] _uvs = new Vector4[256];
    private uint[] _runTexture = new uint[32];
    private Color[] _runColor = new Color[32];
    private int[] _runEnd = new int[32];
    private int _glyphs;
    private int _runs;

    public int Runs => _runs;

    public int Glyphs => _glyphs;

    /// <summary>The glyph after the last one of <paramref name="run"/>.</summary>
    public int RunEnd(int run) => _runEnd[run];

    /// <summary>Corner <paramref name="k"/> (0 to 3, in drawing order) of a glyph.</summary>
    public Vector3 Corner(int glyph, int k) => _corners[4 * glyph + k];

    /// <summary>A glyph's texture rectangle: (u0, v0, u1, v1).</summary>
    public Vector4 TextureRectangle(int glyph) => _uvs[glyph];

    public void Clear()
    {
        _glyphs = 0;
        _runs = 0;
    }

    /// <summary>Starts a label's run: the glyphs added next are drawn from <paramref name="texture"/> in <paramref name="color"/>.</summary>
    public void BeginRun(uint texture, Color color)
    {
        if (_runs == _runEnd.Length)
        {
            Array.Resize(ref _runTexture, _runs * 2);
            Array.Resize(ref _runColor, _runs * 2);
            Array.Resize(ref _runEnd, _runs * 2);
        }
        _runTexture[_runs] = texture;
        _runColor[_runs] = color;
        _runEnd[_runs] = _glyphs;
        _runs++;
    }

    /// <summary>Adds a glyph to the current run: corners in drawing order, with texture corners (u0, v0) and (u1, v1).</summary>
    public void Add(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, float u0, float v0, float u1, float v1)
    {
        if (_glyphs == _uvs.Length)
        {
            Array.Resize(ref _uvs, _glyphs * 2);
            Array.Resize(ref _corners, _glyphs * 8);
        }
        int c = 4 * _glyphs;
        _corners[c] = topLeft;
        _corners[c + 1] = bottomLeft;
        _corners[c + 2] = bottomRight;
        _corners[c + 3] = topRight;
        _uvs[_glyphs] = new Vector4(u0, v0, u1, v1);
        _glyphs++;
        _runEnd[_runs - 1] = _glyphs;
    }

    /// <summary>Hands every run to raylib's batch (which draws it at its next flush).</summary>
    public void Emit()
    {
        int start = 0;
        for (int r = 0; r < _runs; r++)
        {
            var color = _runColor[r];
            Batch.Begin(DrawMode.Quads, _runTexture[r]);
            for (int g = start; g < _runEnd[r]; g++)
            {
                var uv = _uvs[g];
                int c = 4 * g;
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(_corners[c], uv.X, uv.Y);
                Corner(_corners[c + 1], uv.X, uv.W);
                Corner(_corners[c + 2], uv.Z, uv.W);
                Corner(_corners[c + 3], uv.Z, uv.Y);
            }
            Rlgl.End();
            start = _runEnd[r];
        }
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
