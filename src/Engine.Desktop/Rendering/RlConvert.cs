/*
 * Turns engine colours into Raylib byte colours; the alpha overload scales a copy, so the caller's
 * colour keeps its own alpha.
 */
using RlColor = Raylib_cs.Color;

namespace RunwayRush.Engine.Desktop;

/// <summary>Conversions between engine values and Raylib's.</summary>
internal static class RlConvert
{
    public static RlColor ToRl(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public static RlColor ToRl(this Color c, float alphaMultiplier) => (c with { A = c.A * alphaMultiplier }).ToRl();
}
