/*
 * Checks the two ways a sky color reaches the plain shader programs: written into the source as a
 * constant, or read from a uniform. SkyBaking holds that choice: Needs takes the present sky and
 * tells whether the choice changed, and Current then gives the color to write in, or null for the
 * uniform. The last test takes the color on to LitShader and inspects the generated source as
 * text, so nothing is compiled.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using PizzaRunner.Platform.Desktop.Rendering;

namespace Game.Tests.Desktop;

public sealed class SkyBakingTests
{
    private static readonly Vector3 Day = new(0.61960787f, 0.84705883f, 0.9607843f);

    [Fact]
    public void EachNewSkyIsWrittenInUntilTheSkyKeepsChangingThenTheUniformStaysForGood()
    {
        // The first call spends one bake, so the loop below starts at 1 and spends the remaining
        // MaxBakes - 1. Day is the stored sky at that point, so odd turns pass dusk to make every
        // call a change.
        var baking = new SkyBaking();
        Assert.True(baking.Needs(Day));
        Assert.Equal(Day, baking.Current);
        Assert.False(baking.Needs(Day));

        // Two skies in turn (two cameras) spend the bakes quickly; after the last the programs read a uniform.
        var dusk = new Vector3(0.9f, 0.5f, 0.3f);
        for (int i = 1; i < SkyBaking.MaxBakes; i++)
        {
            Assert.True(baking.Needs(i % 2 == 1 ? dusk : Day));
            Assert.NotNull(baking.Current);
        }
        // One change past the limit still answers true, because the programs must move from the
        // constant to the uniform. After that even a different sky answers false.
        Assert.True(baking.Needs(Day + Vector3.One * 0.01f));
        Assert.Null(baking.Current);
        Assert.False(baking.Needs(dusk));
        Assert.False(baking.Needs(Day));
        Assert.Null(baking.Current);
    }

    [Fact]
    public void ASkyThatIsNotANumberIsReadFromTheUniform()
    {
        var baking = new SkyBaking();
        Assert.True(baking.Needs(new Vector3(float.NaN, 0.5f, 0.5f)));
        Assert.Null(baking.Current);
    }

    [Theory]
    [InlineData((int)PlainForm.Blended)]
    [InlineData((int)PlainForm.Opaque)]
    [InlineData((int)PlainForm.RimPerVertex)]
    public void TheWrittenInSkyReadsBackAsTheSameSinglePrecisionValuesInEveryPlainForm(int plainForm)
    {
        var form = (PlainForm)plainForm;
        // Values a short decimal would not give back exactly.
        var sky = new Vector3(1f / 3f, 0.1f, 1e-7f);
        var source = Program(form, sky);
        var match = Regex.Match(source, @"const vec3 skyColor = vec3\(([^,]+), ([^,]+), ([^)]+)\);");
        Assert.True(match.Success, source);
        Assert.DoesNotContain("uniform vec3 skyColor", source);
        // Compared without a tolerance: the text must parse back to the identical float. Group 0
        // is the whole match, hence c + 1.
        for (int c = 0; c < 3; c++)
            Assert.Equal(sky[c], float.Parse(match.Groups[c + 1].Value, CultureInfo.InvariantCulture));
        Assert.Single(Regex.Matches(Program(form, null), "uniform vec3 skyColor;"));
    }

    private static string Program(PlainForm form, Vector3? sky)
        => LitShader.PlainVertexSource(form, sky) + LitShader.PlainFragmentSource(form, sky);
}
