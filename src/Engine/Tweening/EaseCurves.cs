/*
 * Stateless easing formulas that Tween calls on every step and on completion; a backwards pass
 * hands in 1 - t, so it retraces the same curve. The back eases leave [0, 1] on the way, so a
 * blend fed from here must accept such progress.
 */
namespace CatBoutique.Engine.Tweening;

/// <summary>Maps a tween's linear progress t in [0, 1] to eased progress (0 at t = 0, 1 at t = 1).</summary>
public static class EaseCurves
{
    // The usual overshoot of "back" eases: about 10 % past the end.
    private const float Back = 1.70158f;
    /// <summary>
    /// Each half of InOutBack covers only half the height, so the larger factor keeps its overshoot
    /// near 10 %.
    /// </summary>
    private const float BackInOut = Back * 1.525f;

    /// <summary>Eased progress of <paramref name="t"/>, which is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Beyond 1 the circular eases would take the root of a negative number and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1 - t; return 1 - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - 4 * (1 - t) * (1 - t) * (1 - t);
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (1 - t) * (1 - t));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                    : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2;
            case Ease.InBack: return t * t * ((Back + 1) * t - Back);
            case Ease.OutBack: { float u = t - 1; return 1 + u * u * ((Back + 1) * u + Back); }
            case Ease.InOutBack:
            {
                // Doubled so each half spans one unit: t = 0.25 gives u = 0.5 and about -0.1.
                float u = 2 * t;
                if (u < 1) return u * u * ((BackInOut + 1) * u - BackInOut) / 2;
                u -= 2;
                return (u * u * ((BackInOut + 1) * u + BackInOut) + 2) / 2;
            }
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return (1 - MathF.Cos(t * MathF.PI)) / 2;
            // Linear lands here, as does any ease without a case.
            default: return t;
        }
    }
}
