using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Services;
using P = RunwayRush.Content.Support.Palette;

namespace RunwayRush.Content.Services;

/// <summary>
/// The start screen's native advertisement panel, a rounded strip just above the start button:
/// an "Ad" tag, the icon, the headline, the advertiser line, a call-to-action and the ad-choices
/// logo, with a "loading" line until the first advertisement arrives. Built inside the start
/// screen so screens opened over it cover it, and wired to the handler.
/// </summary>
public static class NativeAdPanelLayout
{
    /// <summary>Builds the panel inside the start screen and wires it to the handler.</summary>
    public static void Build(Component startScreen, NativeAdHandler handler)
    {
        ArgumentNullException.ThrowIfNull(startScreen);
        ArgumentNullException.ThrowIfNull(handler);
        var parent = Ui.Node(startScreen, "NativeAdParent", Anchor.Bottom, new Vector2(900, 150), new Vector2(0, 378));
        handler.nativeAdParentObject = parent.GameObject;

        var panel = Ui.Panel(parent, "NativeAd", Anchor.Stretch, Vector2.Zero, P.AdCream.WithAlpha(0.95f), 36);
        panel.Shadow = UiShadow.Soft;
        handler.nativeAdObject = panel.GameObject;

        var loading = Ui.Text(panel, "AdLoading", "Sponsored picks are on their way...", 36, P.AdPlum.WithAlpha(0.6f));
        handler.AdLoading = loading.GameObject;

        var loaded = Ui.Node(panel, "AdLoaded");
        handler.AdLoaded = loaded.GameObject;
        handler.AdIconTexture = Ui.Image(loaded, "Icon", null, Anchor.Left, new Vector2(118, 118), position: new Vector2(16, 0));
        handler.AdHeadline = Ui.Text(loaded, "Headline", "", 40, P.AdPlum, Anchor.StretchTop, new Vector2(-420, 60), Alignment.MiddleLeft,
            new Vector2(-60, -14));
        handler.AdHeadline.BestFit = true;
        handler.AdverRaw = Ui.Panel(loaded, "AdverRaw", Anchor.StretchBottom, new Vector2(-420, 56), Color.Clear, position: new Vector2(-60, 12));
        handler.AdAdvertiser = Ui.Text(handler.AdverRaw, "Advertiser", "", 30, P.AdPlum.WithAlpha(0.75f), Anchor.Stretch, Vector2.Zero,
            Alignment.MiddleLeft);
        handler.AdAdvertiser.BestFit = true;
        handler.CtaRaw = Ui.Panel(loaded, "CtaRaw", Anchor.Right, new Vector2(230, 96), P.HotPink, 48, new Vector2(-24, 0));
        handler.ctaTxt = Ui.Text(handler.CtaRaw, "Cta", "", 40, P.AdWhite);

        var tag = Ui.Panel(panel, "Ad Tag", Anchor.TopLeft, new Vector2(64, 36), P.Gold, 12, new Vector2(10, 10));
        tag.RaycastTarget = false;
        Ui.Text(tag, "Label", "Ad", 26, P.AdPlum);
        handler.AdChoice = Ui.Image(panel, "AdChoice", null, Anchor.TopRight, new Vector2(34, 34), position: new Vector2(-8, -8));
        handler.AdChoice.RaycastTarget = false;
    }
}
