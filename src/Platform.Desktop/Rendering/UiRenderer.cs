/*
 * Turns UI commands, measured with y growing upward, into raylib immediate-mode vertices, whose y
 * grows downward. Draw sets the render state, then walks the commands once and hands each to a
 * method that converts its corners and emits vertices, or to Clip. Text takes a longer path: the
 * font cache supplies a face, the shared layout places the glyphs, and a sink maps them onto the
 * box. Vertices wait in raylib's batch, so state changes must come after the flush of what was
 * queued under the old state.
 */
using System.Numerics;
using PizzaRunner.Platform.Desktop.Text;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.UI;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Draws a frame's UI draw list over the 3D picture, in list order: quads, text runs and custom meshes
/// through raylib's batch (consecutive entries on the same texture share a draw call), clip entries as
/// scissor rectangles. Corners may be rotated or mirrored, so face culling is off while the UI draws.
/// </summary>
internal sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    /// <summary>
    /// Reused for each text run: Emit reads what the last Layout call left here, so the two must
    /// stay paired.
    /// </summary>
    private readonly TextLayout _layout = new();

    public UiRenderer(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Draw(UiDrawList list, int width, int height)
    {
        var commands = list.Commands;
        if (commands.Length == 0)
            return;
        // Sends out geometry queued earlier while culling and depth testing still stand as it
        // expects.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // Tracks whether scissor mode is on, so a pop with nothing open ends nothing and a clip
        // left open is closed after the loop.
        bool clipping = false;
        float h = height;
        var vertices = list.Vertices;
        var indices = list.Indices;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case UiCommandKind.Quad:
                    DrawQuad(c, h);
                    break;
                case UiCommandKind.Text:
                    DrawText(c, h);
                    break;
                case UiCommandKind.Mesh:
                    DrawMesh(c, vertices, indices, h);
                    break;
                case UiCommandKind.PushClip:
                    Clip(c.Clip, h);
                    clipping = true;
                    break;
                case UiCommandKind.PopClip:
                    // No stack is kept here: a pop that returns to an enclosing clip carries that
                    // rectangle itself.
                    if (c.HasClip)
                        Clip(c.Clip, h);
                    else if (clipping)
                    {
                        Raylib.EndScissorMode();
                        clipping = false;
                    }
                    break;
            }
        }
        Rlgl.SetTexture(0);
        // The last vertices must go out while culling is off and any open clip still applies.
        Rlgl.DrawRenderBatchActive();
        if (clipping)
            Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Clip(in RectF r, float height)
    {
        // The scissor box is in raylib's screen: its top edge is the rectangle's upper side.
        int x = (int)MathF.Floor(r.XMin);
        // Edges round outward, so partly covered pixels stay visible: with height 600, YMin 100.5
        // and YMax 200.25, top is 399 and the lower edge 500, giving 101 rows.
        int top = (int)MathF.Floor(height - r.YMax);
        // An inverted rectangle gives size zero rather than a negative one.
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x);
        int hh = Math.Max(0, (int)MathF.Ceiling(height - r.YMin) - top);
        Raylib.BeginScissorMode(x, top, w, hh);
    }

    private void DrawQuad(in UiCommand c, float height)
    {
        if (c.Color.A <= 0f)
            return;
        Batch.Begin(DrawMode.Quads, _textures.Id(c.Texture));
        Rlgl.Color4ub(ColorBytes.Channel(c.Color.R), ColorBytes.Channel(c.Color.G), ColorBytes.Channel(c.Color.B), ColorBytes.Channel(c.Color.A));
        float u0 = c.Uv.X, u1 = c.Uv.Z;
        // Uv holds left, bottom, right and top in X, Y, Z and W.
        float vBottom = Coordinates.FlipV(c.Uv.Y), vTop = Coordinates.FlipV(c.Uv.W);
        // Corners go round the outline; swapping two neighbours would make the quad cross itself.
        Vertex(c.TopLeft, u0, vTop, height);
        Vertex(c.BottomLeft, u0, vBottom, height);
        Vertex(c.BottomRight, u1, vBottom, height);
        Vertex(c.TopRight, u1, vTop, height);
        Rlgl.End();
    }

    private static void Vertex(Vector2 screen, float u, float v, float height)
    {
        var p = Coordinates.ScreenToRaylib(screen, height);
        // Must precede the vertex, which takes the texture coordinate and colour current when it
        // is issued.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(in UiCommand c, float height)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0f || c.FontSize <= 0f)
            return;
        var tl = Coordinates.ScreenToRaylib(c.TopLeft, height);
        var tr = Coordinates.ScreenToRaylib(c.TopRight, height);
        var bl = Coordinates.ScreenToRaylib(c.BottomLeft, height);
        // Three corners define the box's axes; BottomRight is not read, so text treats the box as
        // a parallelogram.
        var across = tr - tl;
        var down = bl - tl;
        float boxW = across.Length();
        float boxH = down.Length();
        var ex = boxW > 1e-4f ? across / boxW : new Vector2(1f, 0f);
        // A box without height has no direction to normalise, so down is the across axis turned a
        // quarter: (1, 0) gives (0, 1).
        var ey = boxH > 1e-4f ? down / boxH : new Vector2(-ex.Y, ex.X);

        _fonts.Require(c.Text);
        var face = _fonts.Face(c.Font, c.FontSize);
        // The extra half unit keeps rounding from breaking a line that just fits: a box 100 wide
        // allows 100.5.
        _layout.Layout(c.Text, face, c.FontSize, c.Overflow == TextOverflow.Overflow ? float.PositiveInfinity : boxW + 0.5f);
        var sink = new ScreenGlyphSink(tl, ex, ey, ColorBytes.ToRaylib(c.Color));
        Batch.Begin(DrawMode.Quads, face.TextureId);
        _layout.Emit(ref sink, boxW, boxH, c.Alignment, cutOff: c.Overflow == TextOverflow.Truncate);
        Rlgl.End();
    }

    private void DrawMesh(in UiCommand c, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, float height)
    {
        if (c.IndexCount < 3)
            return;
        Batch.Begin(DrawMode.Triangles, _textures.Id(c.Texture));
        var tint = c.Color;
        // Drops a trailing incomplete triangle: start 12 and count 8 end at 18, using six indices.
        int end = c.IndexStart + c.IndexCount - c.IndexCount % 3;
        for (int k = c.IndexStart; k < end; k++)
        {
            int vi = c.VertexStart + indices[k];
            // The unsigned comparison catches negative indices as well as large ones. With
            // VertexStart 100 and VertexCount 4, index 7 falls back to vertex 100.
            if ((uint)(vi - c.VertexStart) >= (uint)c.VertexCount)
                vi = c.VertexStart;
            ref readonly var v = ref vertices[vi];
            Rlgl.Color4ub(ColorBytes.Channel(v.Color.R * tint.R), ColorBytes.Channel(v.Color.G * tint.G),
                ColorBytes.Channel(v.Color.B * tint.B), ColorBytes.Channel(v.Color.A * tint.A));
            Vertex(v.Position, v.Uv.X, Coordinates.FlipV(v.Uv.Y), height);
        }
        Rlgl.End();
    }

    /// <summary>Places glyphs along the text box's own axes, so rotated and scaled boxes carry their text.</summary>
    private readonly struct ScreenGlyphSink : IGlyphSink
    {
        private readonly Vector2 _origin;
        private readonly Vector2 _x;
        private readonly Vector2 _y;
        private readonly Raylib_cs.Color _color;

        public ScreenGlyphSink(Vector2 origin, Vector2 x, Vector2 y, Raylib_cs.Color color)
        {
            _origin = origin;
            _x = x;
            _y = y;
            _color = color;
        }

        public void Glyph(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
        {
            Rlgl.Color4ub(_color.R, _color.G, _color.B, _color.A);
            Corner(x0, y0, u0, v0);
            Corner(x0, y1, u0, v1);
            Corner(x1, y1, u1, v1);
            Corner(x1, y0, u1, v0);
        }

        private void Corner(float x, float y, float u, float v)
        {
            // For a box turned a quarter, with origin (200, 50), _x (0, 1) and _y (-1, 0), the
            // local point (10, 4) lands at (196, 60).
            var p = _origin + _x * x + _y * y;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
