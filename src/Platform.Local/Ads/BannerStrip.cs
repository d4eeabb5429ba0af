using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The banner: a slim strip across the top or bottom edge of the canvas with a one-line house
/// advertisement. The app's layout builds the strip anchored to the bottom edge; <see cref="Attach"/>
/// puts this behaviour on its parts and <see cref="Show"/> fills it and moves it to the requested edge.
/// </summary>
public sealed class BannerStrip : Behaviour
{
    public RectTransform strip = null!;
    public Image background = null!;
    public Text headlineTxt = null!;
    public Text itemTxt = null!;

    /// <summary>The content on the strip now.</summary>
    public AdCreative? Shown { get; private set; }

    public BannerPosition position;

    /// <summary>The banner behaviour on a template the app's layout built.</summary>
    public static BannerStrip Attach(BannerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var banner = parts.Root.AddComponent<BannerStrip>();
        banner.strip = parts.Strip;
        banner.background = parts.Background;
        banner.headlineTxt = parts.Headline;
        banner.itemTxt = parts.Item;
        return banner;
    }

    public void Show(AdCreative content, Color backgroundColor, BannerPosition where)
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
