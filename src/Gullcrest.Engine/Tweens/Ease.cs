/*
 * Turns linear progress into a curve chosen by an Ease value, keeping no state between calls.
 * Evaluate settles both ends first and only then picks a formula, with Pow and OutBounce serving
 * the longer ones. Between the ends, OutBack and OutElastic rise above 1, so a caller must accept
 * overshoot.
 */
namespace Gullcrest.Engine.Tweens;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutBack,
    OutBounce,
    OutElastic,
}

/// <summary>Maps linear progress (0 to 1) to eased progress; every ease starts at exactly 0 and ends at exactly 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes OutBack peak at about 1.1, near t = 0.58, before settling back to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// One full sine turn takes 0.3 of t, because the formula multiplies 10 * t by this.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float BounceStrength = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// NaN yields 0, and an undefined ease throws only for t strictly between 0 and 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Clamping here keeps the end points exact whatever rounding the formulas do near them.
        if (!(t > 0)) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - Pow(1 - t, 2),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Pow(2 - 2 * t, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Pow(2 - 2 * t, 3) / 2,
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1 - Pow(1 - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16 * Pow(t, 5) : 1 - Pow(2 - 2 * t, 5) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutBack => 1 + (BackOvershoot + 1) * Pow(t - 1, 3) + BackOvershoot * Pow(t - 1, 2),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod) + 1,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Pow(float value, int power)
    {
        // Starting from value means power must be at least 1; 0 would return value itself.
        var result = value;
        for (var i = 1; i < power; i++) result *= value;
        return result;
    }

    private static float OutBounce(float t)
    {
        // The strength is the span squared, so this arc reaches 1 exactly where the next begins,
        // at t = 1 / 2.75.
        if (t < 1 / BounceSpan) return BounceStrength * t * t;
        if (t < 2 / BounceSpan) return Parabola(t - 1.5f / BounceSpan, 0.75f);
        if (t < 2.5f / BounceSpan) return Parabola(t - 2.25f / BounceSpan, 0.9375f);
        return Parabola(t - 2.625f / BounceSpan, 0.984375f);
    }

    private static float Parabola(float offset, float floor) => BounceStrength * offset * offset + floor;
}
