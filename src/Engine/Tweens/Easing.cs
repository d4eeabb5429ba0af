/*
 * Turns the cycle fraction from Tween.ProgressIn into the eased progress handed to Tween.Apply;
 * backward Yoyo cycles pass 1 - t, so they retrace the same curve.
 */
namespace RunwayRush.Engine;

/// <summary>The easing curves as functions of t in [0, 1].</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // Out-of-range input is clamped, and both ends come out exactly 0 or 1, free of rounding.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            // At t = 0.75 the second half gives 1 - 0.5^3 / 2 = 0.9375; the halves meet at 0.5.
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            default: return t;
        }
    }

    /// <summary>
    /// Multiplies n - 1 times, so any n below 1 also returns x.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }
}
