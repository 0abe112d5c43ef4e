/*
 * Pins Easing.Evaluate at three inner points for each listed curve, at both ends, just inside them
 * and beyond them. The end checks take their cases from the Ease enum itself, so a new member is
 * covered there at once, while the reference table needs a row written by hand. The last test ties
 * the overshoot constant to the peak it produces.
 */
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class EasingTests
{
    // Reference values from the textbook formulas, computed independently in double precision.
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.750000f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InOutQuart, 0.031250f, 0.500000f, 0.968750f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f, 0.088388f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f)]
    [InlineData(Ease.InOutElastic, 0.011969f, 0.500000f, 0.988031f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    public void Curve_matches_the_reference_table_and_both_ends_are_exact(Ease ease, float quarter, float half, float threeQuarters)
    {
        // The ends are compared exactly because some formulas only come close to them. The
        // exponential 2^(10t - 10) gives about 0.00098 at 0, not 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Both sides are rounded to four decimals, which leaves room for float error against the
        // six-digit table. InExpo at a quarter is 2^-7.5, or 0.005524.
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 4);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 4);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_holds_outside(Ease ease)
    {
        // Tweens clamp their progress, but a curve must not drift at its ends or beyond them.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        // Outside 0 to 1 the curve must hold its end value. A bare square would give 2.25 at 1.5.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // A thousandth inside each end the curve must still be within 0.01 of it, so an end value
        // patched onto a curve that misses it would show as a jump. The steep OutExpo has reached
        // about 0.0069 here.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
    }

    [Fact]
    public void Back_overshoot_of_1_70158_swings_ten_percent_past_the_end()
    {
        Assert.Equal(1.70158f, Easing.BackOvershoot);
        float peak = 0f;
        // OutBack passes 1 and comes back, so its highest point lies inside the range and has to
        // be searched for. It is near t = 0.58, where the curve is flat enough for steps of a
        // thousandth to give 1.100 to three decimals.
        for (int i = 0; i <= 1000; i++)
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 1000f));
        Assert.Equal(1.1f, peak, 3);
    }
}
