using System.Numerics;
using L = RunwayRush.Content.Wardrobe.RigLayout;

namespace RunwayRush.Content.Wardrobe;

/// <summary>The head as seen from the hat holder (hats, headphones, bands and bows are built in this space).</summary>
public static class HeadFrame
{
    /// <summary>The head's centre relative to the hat point.</summary>
    public static readonly Vector3 Center = new Vector3(0, L.HeadCenterY, 0) - L.HatPoint;

    /// <summary>Horizontal radius of the head with hair on it.</summary>
    public const float R = L.HeadRadius + 0.03f;

    /// <summary>Vertical half-height of the head with hair on it.</summary>
    public const float H = L.HeadHeight + 0.035f;

    /// <summary>Front-to-back squash of the head.</summary>
    public const float Depth = 0.94f;

    /// <summary>A point on the (haired) head: azimuth 0 is the face, 90 the character's right; elevation 90 the crown.</summary>
    public static Vector3 Surface(float azimuthDeg, float elevationDeg, float lift = 0f)
    {
        float a = azimuthDeg * MathF.PI / 180f, e = elevationDeg * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(e) * MathF.Sin(a) * (R + lift), MathF.Sin(e) * (H + lift), MathF.Cos(e) * MathF.Cos(a) * (R + lift) * Depth);
        return Center + dir;
    }

    /// <summary>Radius of the head's horizontal section at a height above the hat point.</summary>
    public static float RadiusAt(float y)
    {
        float t = (y - Center.Y) / H;
        return t >= 1f ? 0f : R * MathF.Sqrt(MathF.Max(0f, 1f - t * t));
    }
}
