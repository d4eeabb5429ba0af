using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// Simulates the three common full forms of colour blindness on colours and pictures, to check
/// that marks stay apart. The model is Machado, Oliveira and Fernandes (2009), "A Physiologically-
/// based Model for Simulation of Color Vision Deficiency", at severity 1.0 (protanopia,
/// deuteranopia, tritanopia), applied to linear RGB (sRGB decoded, the matrix applied, clamped,
/// encoded again). Distances are CIE76 ΔE*ab in CIELAB (D65).
/// </summary>
public static class ColourBlindness
{
    public enum Kind
    {
        Protanopia,
        Deuteranopia,
        Tritanopia,
    }

    // Rows of the severity-1.0 matrices of Machado et al. (2009), for linear RGB.
    private static readonly Dictionary<Kind, Matrix4x4> Matrices = new()
    {
        [Kind.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [Kind.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [Kind.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    public static IReadOnlyList<Kind> All { get; } = Enum.GetValues<Kind>();

    /// <summary>The colour as seen with the deficiency (alpha kept).</summary>
    public static Color Simulate(Color c, Kind kind)
    {
        var m = Matrices[kind];
        var lin = new Vector3(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));
        float r = m.M11 * lin.X + m.M12 * lin.Y + m.M13 * lin.Z;
        float g = m.M21 * lin.X + m.M22 * lin.Y + m.M23 * lin.Z;
        float b = m.M31 * lin.X + m.M32 * lin.Y + m.M33 * lin.Z;
        return new Color(ToSrgb(r), ToSrgb(g), ToSrgb(b), c.A);
    }

    /// <summary>A copy of the picture as seen with the deficiency.</summary>
    public static Texture Simulate(Texture picture, Kind kind)
    {
        var copy = new Texture(picture.Width, picture.Height, $"{picture.Name} {kind}");
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++) copy.SetPixel(x, y, Simulate(picture.GetPixel(x, y), kind));
        copy.MarkChanged();
        return copy;
    }

    /// <summary>CIE76 colour difference ΔE*ab between two colours (alpha ignored).</summary>
    public static float DeltaE(Color a, Color b) => Vector3.Distance(Lab(a), Lab(b));

    /// <summary>The colour part of ΔE*ab (a*, b* only): how far apart two colours are when their lightness is left out.</summary>
    public static float ChromaDistance(Color a, Color b)
    {
        var la = Lab(a);
        var lb = Lab(b);
        return new Vector2(la.Y - lb.Y, la.Z - lb.Z).Length();
    }

    /// <summary>CIELAB (D65) of an sRGB colour: L*, a*, b*.</summary>
    public static Vector3 Lab(Color c)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    private static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;

    private static float ToLinear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static float ToSrgb(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }

    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0, d, e, f, 0, g, h, i, 0, 0, 0, 0, 1);
}
