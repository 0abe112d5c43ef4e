using System.Numerics;
using PizzaRunner.Platform.Desktop.Rendering;
using Raylib_cs;

namespace Game.Tests.Desktop;

/// <summary>The labels' glyphs kept between laying them out and drawing them.</summary>
public class LabelGlyphsTests
{
    /// <summary>
    /// More runs and glyphs than the first arrays hold (32 runs, 256 glyphs): every glyph keeps its corners
    /// and texture rectangle through the growth, and every run ends where its last glyph does, empty runs
    /// included; clearing starts over.
    /// </summary>
    [Fact]
    public void RunsAndGlyphsSurviveGrowthAndClear()
    {
        var glyphs = new LabelGlyphs();
        var ends = new List<int>();
        int glyph = 0;
        for (int run = 0; run < 45; run++)
        {
            glyphs.BeginRun((uint)(run % 5 + 1), new Color(run, 0, 0, 255));
            for (int k = 0; k < run % 17; k++, glyph++)
                glyphs.Add(new Vector3(glyph, 0f, 0f), new Vector3(glyph, 1f, 0f), new Vector3(glyph, 2f, 0f), new Vector3(glyph, 3f, 0f),
                    glyph, -glyph, glyph + 0.5f, -glyph - 0.5f);
            ends.Add(glyph);
        }

        Assert.True(glyph > 256);
        Assert.Equal(45, glyphs.Runs);
        Assert.Equal(glyph, glyphs.Glyphs);
        for (int run = 0; run < ends.Count; run++)
            Assert.Equal(ends[run], glyphs.RunEnd(run));
        for (int g = 0; g < glyph; g++)
        {
            for (int k = 0; k < 4; k++)
                Assert.Equal(new Vector3(g, k, 0f), glyphs.Corner(g, k));
            Assert.Equal(new Vector4(g, -g, g + 0.5f, -g - 0.5f), glyphs.TextureRectangle(g));
        }

        glyphs.Clear();
        Assert.Equal(0, glyphs.Runs);
        Assert.Equal(0, glyphs.Glyphs);
        glyphs.BeginRun(7, new Color(1, 2, 3, 4));
        glyphs.Add(Vector3.One, Vector3.One, Vector3.One, Vector3.One, 0f, 0f, 1f, 1f);
        Assert.Equal(1, glyphs.RunEnd(0));
    }
}
