/*
 * Maps a tween's linear progress to eased progress with closed formulas that keep no state.
 * Evaluate settles both ends first, then picks a formula by ease. The bounce cases share
 * OutBounce, mirrored or halved as needed, and the InOut curves join their halves at 0.5.
 */
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;
namespace PizzaRunner.Platform.Tweening;

/// <summary>Evaluates the ease curves: progress 0..1 in, eased progress out (back and elastic leave 0..1 on the way).</summary>
public static class Easing
{
    /// <summary>How far the back eases swing past their ends (about ten percent).</summary>
    public const float BackOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Radians per unit of 10t, so one elastic swing lasts 0.3 of the progress; the InOut factor is
    /// applied to 20t and gives 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// The eased value of <paramref name="t"/>. Both ends are exact for every curve (0 gives 0, 1 gives 1)
    /// because tweens rely on landing on their end values without rounding drift.
    /// </summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public static float Evaluate(Ease ease, float t)
    {
        // The formulas alone would miss some ends: InExpo at 0 gives 2^-10, about 0.001.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; float u = 1f - t; return 1f - 4f * u * u * u; }
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = 1f - t; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; float u = 1f - t; return 1f - 8f * u * u * u * u; }
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Negative until t passes about 0.63, lowest near t = 0.42 at about -0.1.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: { float u = t - 1f; return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot); }
            case Ease.InOutBack:
            {
                // Each half is scaled by 0.5, so the larger overshoot keeps the swing near ten
                // percent.
                const float s = BackOvershoot * 1.525f;
                if (t < 0.5f)
                {
                    float d = 2f * t;
                    return 0.5f * d * d * ((s + 1f) * d - s);
                }
                float e = 2f * t - 2f;
                return 0.5f * (e * e * ((s + 1f) * e + s) + 2f);
            }
            // The 10.75 puts the sine at -1 when t reaches 1, so the curve arrives at 1 without a
            // jump.
            case Ease.InElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -0.5f * MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)
                    : 0.5f * MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) + 1f;
            // OutBounce turned about the centre: t = 0.5 gives 1 - 0.765625 = 0.234375.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * (1f + OutBounce(2f * t - 1f));
            // A value outside the enum falls back to the OutQuad curve.
            default: return t * (2f - t);
        }
    }

    /// <summary>
    /// Four parabolas that touch 1 where they meet, since n equals d squared. Expects t in 0..1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            // Centres t on this arc's lowest point, where the value is 0.75. For t = 0.5 the
            // shifted t is about -0.045, giving 0.765625.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
