using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;

namespace RunwayRush.Content.Flow;

/// <summary>
/// The picture of both loading phases (the loading scene and the game scene's loading screen):
/// a blush-to-lilac backdrop with sparkles, the title with its hanger, and the loading bar.
/// Both use it so the hand-over between the scenes does not flicker.
/// </summary>
public static class LoadingArt
{
    /// <summary>The title's outline width as a share of its type size.</summary>
    public const float TitleOutline = 0.045f;

    private static readonly Lazy<Sprite> _backdrop = new(() => UiKit.Gradient(Palette.UiBlush, Palette.UiLilac, "loading-backdrop"));

    /// <summary>Builds the art under <paramref name="parent"/> and returns the bar's fill image.</summary>
    public static Image Build(Component parent)
    {
        var bg = Ui.Panel(parent, "Backdrop", Anchor.Stretch, Vector2.Zero, Color.White);
        bg.Sprite = _backdrop.Value;
        var sparkles = new (float x, float y, float s)[] { (-380, 720, 70), (360, 640, 90), (-300, -260, 60), (400, -120, 56), (-120, 860, 44), (200, 300, 40), (-420, 240, 50) };
        var stars = bg.GameObject.AddComponent<LoadingStars>();
        foreach (var (x, y, s) in sparkles)
        {
            var star = UiKit.Icon(bg, "Sparkle", IconPainter.Get("star"), Anchor.Center, new Vector2(s, s), new Vector2(x, y));
            star.Alpha = 0.55f;
            stars.stars.Add(star);
            stars.homes.Add(new Vector2(x, y));
        }

        UiKit.Icon(bg, "Hanger", IconPainter.Get("hanger"), Anchor.Center, new Vector2(220, 220), new Vector2(0, 470));
        // The title's outline stays thin enough that the counters of R, A and U stay open: a thicker
        // one nearly closes them and leaves a sliver of backdrop inside that reads as a flaw.
        UiKit.Label(bg, "Title1", "RUNWAY", 190, Palette.PureWhite, Anchor.Center, new Vector2(1000, 220), new Vector2(0, 250))
            .Outlined(Palette.HotPink, 190 * TitleOutline);
        UiKit.Label(bg, "Title2", "RUSH", 230, Palette.UiGold, Anchor.Center, new Vector2(1000, 250), new Vector2(0, 60))
            .Outlined(Palette.UiPlum, 230 * TitleOutline);
        UiKit.Label(bg, "Tagline", "Shop it. Wear it. Walk it.", 56, Palette.UiPlum, Anchor.Center, new Vector2(1000, 80), new Vector2(0, -110));

        UiKit.Label(bg, "LoadingTxt", "LOADING...", 54, Palette.PureWhite, Anchor.Bottom, new Vector2(800, 80), new Vector2(0, 470), Palette.UiPlumSoft);
        var track = UiKit.Pill(bg, "BarTrack", Anchor.Bottom, new Vector2(820, 76), new Vector2(0, 370), Palette.PureWhite.WithAlpha(0.75f));
        var fill = Ui.Panel(track, "BarFill", Anchor.Stretch, new Vector2(-20, -20), Palette.HotPink, 28f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
