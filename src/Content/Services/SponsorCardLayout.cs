using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Services;

/// <summary>
/// The local ad network's full-window sponsor card: a dimmed backdrop that swallows every touch,
/// a rounded card with an "Ad" tag, the advertised item's picture (a painted dress when it has none), the advertised item, its offer, a
/// call-to-action, a countdown with a progress bar and a close button. Built once as a template
/// parked under the asset root, handed to the ad network as its parts (<see cref="AdLayouts"/>);
/// the network copies it for each display.
/// </summary>
public static class SponsorCardLayout
{
    /// <summary>Draws above every screen of the game.</summary>
    public const int SortOrder = 1000;

    public static AdCardParts Build()
    {
        var canvas = Ui.Canvas("Sponsor Card", SortOrder);
        canvas.Transform.SetParent(Runtime.Current.AssetRoot, worldPositionStays: false);

        var dim = Ui.Panel(canvas, "Backdrop", Anchor.Stretch, Vector2.Zero, P.AdPlum.WithAlpha(0.82f));
        dim.RaycastTarget = true;

        var panel = Ui.Panel(dim, "Card", Anchor.Center, new Vector2(940, 1500), P.AdCream, 64);
        panel.Shadow = new UiShadow(new Vector2(0, -16), new Color(0.1f, 0.05f, 0.1f, 0.4f), 40);

        var tag = Ui.Panel(panel, "Ad Tag", Anchor.TopLeft, new Vector2(110, 60), P.Gold, 20, new Vector2(40, -36));
        Ui.Text(tag, "Label", "Ad", 40, P.AdPlum);
        var category = Ui.Text(panel, "Category", "", 36, P.AdPlum.WithAlpha(0.7f), Anchor.StretchTop, new Vector2(-320, 60),
            Alignment.MiddleRight, new Vector2(-100, -36));

        var picture = Ui.Image(panel, "Picture", Sprite.Create(PaintPicture(), name: "sponsor-picture"), Anchor.Top, new Vector2(620, 620),
            position: new Vector2(0, -130));
        picture.RaycastTarget = false;

        var headline = Ui.Text(panel, "Headline", "", 64, P.HotPink, Anchor.StretchTop, new Vector2(-80, 90), Alignment.MiddleCenter,
            new Vector2(0, -780));
        var item = Ui.Text(panel, "Item", "", 84, P.AdPlum, Anchor.StretchTop, new Vector2(-80, 110), Alignment.MiddleCenter,
            new Vector2(0, -880));
        item.BestFit = true;
        var offer = Ui.Text(panel, "Offer", "", 48, P.AdPlum.WithAlpha(0.8f), Anchor.StretchTop, new Vector2(-80, 70), Alignment.MiddleCenter,
            new Vector2(0, -1000));

        var cta = Ui.Button(panel, "Shop Now", Anchor.Top, new Vector2(560, 130), P.HotPink, "Shop now", fontSize: 60,
            position: new Vector2(0, -1090), cornerRadius: 65);

        var track = Ui.Panel(panel, "Progress Track", Anchor.StretchBottom, new Vector2(-120, 24), P.AdLilac, 12, new Vector2(0, 170));
        var progress = Ui.Panel(track, "Progress", Anchor.Stretch, Vector2.Zero, P.AdMint, 12);
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        var countdown = Ui.Text(panel, "Countdown", "", 44, P.AdPlum, Anchor.StretchBottom, new Vector2(-120, 70), Alignment.MiddleLeft,
            new Vector2(0, 80));

        var badge = Ui.Panel(panel, "Reward Badge", Anchor.TopRight, new Vector2(230, 70), P.AdMint, 35, new Vector2(-40, -110));
        Ui.Text(badge, "Label", "Reward", 40, P.AdPlum);

        var close = Ui.Button(panel, "Close", Anchor.BottomRight, new Vector2(360, 100), P.AdPlum, "Close", fontSize: 44,
            position: new Vector2(-50, 60), cornerRadius: 50);
        return new AdCardParts
        {
            Root = canvas.GameObject,
            Headline = headline,
            Item = item,
            Category = category,
            Offer = offer,
            Countdown = countdown,
            Close = close,
            CloseLabel = close.GameObject.GetComponentInChildren<Text>(includeInactive: true)!,
            Cta = cta,
            Progress = progress,
            Picture = picture,
            RewardBadge = badge.GameObject,
        };
    }

    /// <summary>A dress on a hanger over a soft blush glow, with a few sparkles.</summary>
    internal static Texture PaintPicture()
    {
        const int s = 256;
        var t = TexturePainter.Create(s, s, Color.Clear, "sponsor-picture");
        t.RadialGradient(s * 0.5f, s * 0.55f, s * 0.5f, P.AdBlush, P.AdCream.WithAlpha(0f));
        t.DrawLine(128, 34, 128, 58, 5, P.Gold);
        t.DrawCircle(128, 30, 9, 4, P.Gold);
        t.DrawLine(70, 76, 128, 56, 6, P.Gold);
        t.DrawLine(186, 76, 128, 56, 6, P.Gold);
        t.FillPolygon([new(100, 70), new(156, 70), new(150, 120), new(106, 120)], P.HotPink);
        t.FillPolygon([new(106, 118), new(150, 118), new(206, 226), new(50, 226)], P.HotPink);
        t.FillRoundedRect(100, 112, 56, 12, 6, P.Gold);
        t.FillCircle(60, 60, 6, P.AdWhite);
        t.FillCircle(200, 100, 5, P.AdWhite);
        t.FillCircle(210, 190, 7, P.AdWhite);
        t.FillCircle(40, 170, 4, P.AdWhite);
        return t;
    }
}
