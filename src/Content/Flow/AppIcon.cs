using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Flow;

/// <summary>
/// The game's icon: the hanger badge of the loading screen on a rounded tile in the loading
/// backdrop's blush-to-lilac gradient, with two of its sparkles from 48 pixels up. It is painted
/// at each size rather than scaled, so the small sizes stay sharp.
/// </summary>
public static class AppIcon
{
    public const int MinSize = 16;
    public const int MaxSize = 1024;

    /// <summary>The sizes a desktop's icon theme looks for (hicolor "NxN/apps" folders).</summary>
    public static readonly IReadOnlyList<int> DesktopSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes handed to the window, from the title bar's to the task switcher's.</summary>
    public static readonly IReadOnlyList<int> WindowSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>The icon as a square texture of <paramref name="size"/> pixels, clear outside the tile.</summary>
    public static Texture Paint(int size)
    {
        if (size is < MinSize or > MaxSize) throw new ArgumentOutOfRangeException(nameof(size), size, $"icon sizes run from {MinSize} to {MaxSize} pixels");
        float margin = MathF.Max(1f, size * 0.04f);
        float side = size - 2 * margin;
        float rim = MathF.Max(1f, size * 0.015f);
        // A soft plum rim, so the pale tile keeps its edge on a light panel.
        var t = new Texture(size, size, $"app-icon-{size}")
            .FillRoundedRect(margin, margin, side, side, side * 0.22f, Palette.UiLilacDeep.WithAlpha(0.7f));
        var face = new Texture(size, size).VerticalGradient(Palette.UiBlush, Palette.UiLilac);
        float inner = side - 2 * rim;
        KeepInside(face, new Texture(size, size).FillRoundedRect(margin + rim, margin + rim, inner, inner, inner * 0.22f, Palette.PureWhite));
        Over(t, face);

        if (size >= 48)
        {
            IconPainter.Star(t, size * 0.22f, size * 0.24f, size * 0.085f, Palette.PureWhite.WithAlpha(0.75f), Palette.PureWhite.WithAlpha(0.75f));
            IconPainter.Star(t, size * 0.80f, size * 0.30f, size * 0.06f, Palette.PureWhite.WithAlpha(0.6f), Palette.PureWhite.WithAlpha(0.6f));
        }
        // The hanger's 128-pixel drawing spans about x 12-116 and y 15-116: centred, filling three
        // quarters of the tile (more at the smallest sizes, where every pixel counts).
        float s = side * (size <= 24 ? 0.86f : 0.76f) / 104f;
        IconPainter.Hanger(t, size / 2f - 64f * s, size / 2f - 66f * s, s);
        t.MarkChanged();
        return t;
    }

    /// <summary>Blends <paramref name="top"/> over <paramref name="below"/> (straight alpha, same size).</summary>
    private static void Over(Texture below, Texture top)
    {
        var d = below.Pixels;
        var u = top.Pixels;
        for (int i = 0; i < d.Length; i += 4)
        {
            float ua = u[i + 3] / 255f, da = d[i + 3] / 255f;
            float a = ua + da * (1f - ua);
            if (a <= 0f) continue;
            for (int c = 0; c < 3; c++) d[i + c] = (byte)MathF.Round((u[i + c] * ua + d[i + c] * da * (1f - ua)) / a);
            d[i + 3] = (byte)MathF.Round(a * 255f);
        }
    }

    /// <summary>Multiplies the picture's alpha by the tile's, so nothing shows outside the tile.</summary>
    private static void KeepInside(Texture picture, Texture tile)
    {
        var p = picture.Pixels;
        var m = tile.Pixels;
        for (int i = 3; i < p.Length; i += 4) p[i] = (byte)((p[i] * m[i] + 127) / 255);
    }
}
