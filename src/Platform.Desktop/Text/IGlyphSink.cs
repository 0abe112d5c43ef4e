namespace PizzaRunner.Platform.Desktop.Text;

/// <summary>
/// Receives the glyph quads of laid-out text. Positions are in the layout's box: origin at its top left,
/// x right, y down, in the units the text was laid out in. UVs are raylib's (origin at the atlas's top left).
/// A struct sink keeps the per-glyph call free of allocation and virtual dispatch.
/// </summary>
internal interface IGlyphSink
{
    void Glyph(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1);
}
