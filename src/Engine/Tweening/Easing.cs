/*
 * Turns a tween's linear progress into eased progress with pure arithmetic and no stored state.
 * Evaluate settles the two ends first, then picks a formula that only has to hold strictly between
 * 0 and 1. The power, elastic and bounce families share helpers, and their in, out and in-out
 * forms come from flipping or halving one curve. Back and elastic results leave [0, 1] on the way,
 * so callers must accept values outside it.
 */
namespace Marblefall.Engine.Tweening;

/// <summary>Maps linear progress in [0, 1] through an ease; every curve passes through (0, 0) and (1, 1).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned exactly because some formulas miss them: InExpo near 0 gives
        // 2^-10, about 0.001. Linear is passed through unclamped, so 1.2 stays 1.2.
        if (t <= 0f) return ease == Ease.Linear ? t : 0f;
        if (t >= 1f) return ease == Ease.Linear ? t : 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - Pow(1f - t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                // Both halves give 0.5 at t = 0.5, since each exponent is 0 there, so the curve
                // has no jump.
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f);
            // Negative until t reaches about 0.63, which is the pull back before the move: t = 0.5
            // gives about -0.088.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
                }
            case Ease.InOutBack:
                {
                    var s = BackOvershootInOut;
                    if (t < 0.5f)
                    {
                        var u = 2f * t;
                        return 0.5f * u * u * ((s + 1f) * u - s);
                    }
                    var v = 2f * t - 2f;
                    return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
                }
            case Ease.InElastic: return -ElasticWave(t - 1f);
            case Ease.OutElastic: return 1f + ElasticWave(-t);
            case Ease.InOutElastic:
                // Each half runs a whole wave at double speed, with the period stretched to 0.45.
                // Both meet at 0.5, where the wave is -1.
                return t < 0.5f ? -0.5f * ElasticWave(2f * t - 1f, 1.5f) : 1f + 0.5f * ElasticWave(-(2f * t - 1f), 1.5f);
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            // Each half is a bounce squeezed to half size, the first one flipped: t = 0.25 gives
            // 0.5 * (1 - BounceOut(0.5)), about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - BounceOut(1f - 2f * t)) : 0.5f * (1f + BounceOut(2f * t - 1f));
            default: return t;
        }
    }

    private static float Pow(float x, int n)
    {
        // Starts from x itself, so n must be at least 1.
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>The in-curve t^n on the first half and its mirror on the second.</summary>
    private static float InOut(float t, int n) =>
        t < 0.5f ? 0.5f * Pow(2f * t, n) : 1f - 0.5f * Pow(2f - 2f * t, n);

    /// <summary>A decaying sine for u &lt;= 0: 2^(10u) sin((u - p/4) 2pi / p), zero at u = 0 going negative.</summary>
    private static float ElasticWave(float u, float periodScale = 1f)
    {
        // At u = 0 the sine's angle is a quarter turn back, so the wave is -1 there; that makes
        // InElastic reach 1 and OutElastic start at 0.
        var p = ElasticPeriod * periodScale;
        return MathF.Pow(2f, 10f * u) * MathF.Sin((u - p / 4f) * (2f * MathF.PI) / p);
    }

    private static float BounceOut(float t)
    {
        // Four parabolic arcs of shrinking height, each touching 1 where the previous ends.
        const float k = 7.5625f;
        const float d = 2.75f;
        // Arcs join at 1/d, 2/d and 2.5/d. Since k equals d squared, the first reaches exactly 1
        // at t = 1/d; the second is 0.5/d from its centre at both joins, giving 0.25 + 0.75 = 1.
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
