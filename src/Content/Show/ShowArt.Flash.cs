using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Show;

// The burst of a camera flash: a hot white core with soft gold rays, on a clear background.
public static partial class ShowArt
{
    public static Sprite FlashBurst => Get("flash-burst", t =>
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float r = i % 2 == 0 ? 60f : 40f;
            t.DrawLine(64, 64, 64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r, i % 2 == 0 ? 7f : 5f, Palette.UiGold.WithAlpha(0.75f));
        }
        t.FillCircle(64, 64, 30, Palette.PureWhite.WithAlpha(0.45f));
        t.FillCircle(64, 64, 20, Palette.PureWhite.WithAlpha(0.85f));
        t.FillCircle(64, 64, 12, Palette.PureWhite);
    });
}
