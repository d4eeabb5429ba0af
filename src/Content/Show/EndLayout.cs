using System.Numerics;
using RunwayRush.Content.Services;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Show;

namespace RunwayRush.Content.Show;

/// <summary>
/// The results: gold at the top left and a ribbon at the top while the podium ceremony plays
/// behind, then the reward card at the bottom: the player's place on a ribbon across its top edge,
/// the plain reward, the multiplier bar with its five
/// bands (x1.5, x2, x3, x2, x1.5, each a fifth of the arrow's swing) and the arrow sliding over
/// it, the bonus button with the multiplied reward, and the quiet no-thanks button under it.
/// The podium places and curtains are scene nodes of the map, linked by <see cref="ShowScreens"/>.
/// </summary>
public static class EndLayout
{
    public const float Range = 350f;
    public const float CardHeight = 730f;

    /// <summary>The card's bottom edge: above the banner strip, with room for the no-thanks button under it.</summary>
    public const float CardBottom = BannerLayout.Height + 150f;

    public static CanvasEnd Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasEnd>(canvas, "CanvasEnd");
        s.range = Range;
        s.coinIcon = IconPainter.Get("coin");

        var goldPill = UiKit.Pill(s, "GoldPill", Anchor.TopLeft, new Vector2(340, 100), new Vector2(30, -44), Palette.PureWhite);
        UiKit.Icon(goldPill, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(92, 92), new Vector2(6, 0));
        s.goldTxt = UiKit.Label(goldPill, "GoldTxt", "0", 58, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        s.goldTxt.Rt().SetInsets(100, 6, 20, 6);
        s.goldTxt.Alignment = Alignment.MiddleLeft;

        var ribbon = UiKit.Pill(s, "Ribbon", Anchor.Top, new Vector2(640, 130), new Vector2(0, -170), Palette.HotPink);
        ribbon.OutlineColor = Palette.PureWhite;
        ribbon.OutlineWidth = 8f;
        UiKit.Label(ribbon, "Title", "TOP MODELS", 74, Palette.PureWhite, Anchor.Stretch, new Vector2(-60, -16), Vector2.Zero, Palette.UiPlum);

        s.main = BuildPanel(s).Transform.Parent!.GameObject;
        s.GameObject.SetActive(false);
        return s;
    }

    private static Image BuildPanel(CanvasEnd s)
    {
        // Kept low and compact: the podium stays in view above it. Everything sits above the
        // banner advertisement's strip along the bottom edge, which would cover it.
        var panel = Ui.Node(s, "Main", Anchor.Stretch);
        var card = UiKit.Card(panel, "Card", Anchor.Bottom, new Vector2(1000, CardHeight), new Vector2(0, CardBottom));
        card.OutlineColor = Palette.UiGold;
        card.OutlineWidth = 12f;

        // The player's place on a ribbon across the card's top edge.
        var place = UiKit.Pill(card, "Place", Anchor.Top, new Vector2(620, 100), new Vector2(0, 50), Palette.HotPink);
        place.OutlineColor = Palette.PureWhite;
        place.OutlineWidth = 6f;
        s.placeTxt = UiKit.Label(place, "PlaceTxt", "", 56, Palette.PureWhite, Anchor.Stretch, new Vector2(-40, -10), Vector2.Zero, Palette.UiPlum);
        s.placeTxt.BestFit = true;

        var prize = Ui.Node(card, "Prize", Anchor.Top, new Vector2(760, 110), new Vector2(0, -66));
        UiKit.Label(prize, "Caption", "PRIZE", 54, Palette.UiPlumSoft, Anchor.Left, new Vector2(220, 120), new Vector2(20, 0)).Alignment =
            Alignment.MiddleLeft;
        UiKit.Icon(prize, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(112, 112), new Vector2(250, 0));
        s.rwTxt = UiKit.Label(prize, "RwTxt", "0", 108, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.PureWhite);
        s.rwTxt.Rt().SetInsets(380, 0, 10, 0);
        s.rwTxt.Alignment = Alignment.MiddleLeft;

        BuildBar(s, card);

        s.bonusBtn = UiKit.Chunky(card, "BonusBtn", Anchor.Bottom, new Vector2(720, 170), new Vector2(0, 36), Palette.HotPink, null, s.OnClickBonus,
            IconPainter.Get("play"));
        var face = s.bonusBtn.Transform.Find("Face")!.GetComponent<Image>()!;
        UiKit.Icon(face, "Coin", IconPainter.Get("coin"), Anchor.Right, new Vector2(110, 110), new Vector2(-40, 0));
        s.bonusRwTxt = UiKit.Label(face, "BonusRwTxt", "0", 100, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        s.bonusRwTxt.Rt().SetInsets(180, 4, 160, 4);
        s.bonusRwTxt.BestFit = true;
        UiKit.Label(card, "AdHint", "watch an ad to multiply", 46, Palette.UiPlum, Anchor.Bottom, new Vector2(760, 60), new Vector2(0, 222));

        s.noTksBtn = Ui.Button(panel, "NoTksBtn", Anchor.Bottom, new Vector2(440, 104), Palette.PureWhite.WithAlpha(0.9f), "No, thanks",
            s.OnClickNoTks, 52, Palette.UiPlum, new Vector2(0, BannerLayout.Height + 26), 52f);
        s.noTksBtn.GetComponent<Image>()!.Shadow = UiKit.CardShadow;
        panel.GameObject.SetActive(false);
        return card;
    }

    // The multiplier bar: five equal bands across twice the swing, the arrow riding above it.
    private static void BuildBar(CanvasEnd s, Image card)
    {
        float width = Range * 2f, band = width / 5f, height = 110f;
        var bar = Ui.Panel(card, "Bar", Anchor.Top, new Vector2(width + 24, height + 24), Palette.UiPlum, (height + 24) * 0.5f, new Vector2(0, -290));
        bar.RaycastTarget = false;
        var bands = new (string label, Color color)[]
        {
            ("x1.5", Palette.UiLilac), ("x2", Palette.Mint), ("x3", Palette.UiGold), ("x2", Palette.Mint), ("x1.5", Palette.UiLilac),
        };
        for (int i = 0; i < bands.Length; i++)
        {
            float radius = i == 0 || i == bands.Length - 1 ? height * 0.5f : 10f;
            var b = Ui.Panel(bar, "Band" + i, Anchor.Center, new Vector2(band - 6, height), bands[i].color, radius,
                new Vector2((i - 2) * band, 0));
            b.RaycastTarget = false;
            UiKit.Label(b, "Label", bands[i].label, i == 2 ? 64 : 52, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        }
        var arrowImg = Ui.Image(bar, "Arrow", ShowArt.Arrow, Anchor.Center, new Vector2(110, 110), position: new Vector2(0, height * 0.5f + 58));
        arrowImg.RaycastTarget = false;
        arrowImg.GameObject.AddComponent<ArrowLean>().image = arrowImg;
        s.arrow = arrowImg.Rt();
    }
}
