using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The banner: a slim strip across the top or bottom edge of the canvas with a one-line house
/// advertisement. The layout (in Content) builds the strip anchored to the bottom edge and sets
/// the references; <see cref="Show"/> fills it and moves it to the requested edge.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    public RectTransform strip = null!;
    public Image background = null!;
    public Text headlineTxt = null!;
    public Text itemTxt = null!;

    /// <summary>The content on the strip now.</summary>
    public SponsorContent? Shown { get; private set; }

    public BannerPosition position;

    public void Show(SponsorContent content, Color backgroundColor, BannerPosition where)
    {
        Shown = content;
        position = where;
        background.Color = backgroundColor;
        headlineTxt.Value = content.Headline;
        itemTxt.Value = $"{content.ItemName} · {content.Offer}";
        float height = strip.SizeDelta.Y;
        strip.SetAnchor(where == BannerPosition.TopCenter ? Anchor.StretchTop : Anchor.StretchBottom);
        strip.Pivot = new Vector2(0.5f, where == BannerPosition.TopCenter ? 1f : 0f);
        strip.SizeDelta = new Vector2(0, height);
        strip.AnchoredPosition = Vector2.Zero;
    }
}
