using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The style ladder's row templates, parked under the asset root: on the left the track, a
/// segment of the progress line (filled from the bottom, breathing) with the star node of the
/// requirement in its middle; on the right a white card holding either the title ribbon with its
/// badge, or the entry's picture on a tile, its name and the pulsing claim button or the claimed
/// check. A plum veil over the node, the picture and the ribbon dims a row whose requirement is
/// ahead. The end row (the top of the ladder) caps its track with a crown.
/// </summary>
public static class StylishItemLayout
{
    public const float TrackX = 112f;
    private const float TrackWidth = 30f, Node = 132f, CardLeft = 222f, CardInset = 22f, Tile = 176f;

    public static StylishItem Build(bool end)
    {
        var size = new Vector2(1000, CanvasStylish.RowHeight);
        var row = Ui.Node(Runtime.Current.AssetRoot, end ? "StylishEndRow" : "StylishRow", Anchor.TopLeft, size);
        var item = row.GameObject.AddComponent<StylishItem>();

        var dark = Ui.Panel(row, "BgDark", Anchor.Stretch, Vector2.Zero, Palette.UiPlum.WithAlpha(0.07f));
        dark.RaycastTarget = false;
        item.bgDark = dark.GameObject;

        Track(item, row, end);
        Card(item, row);
        return item;
    }

    private static void Track(StylishItem item, RectTransform row, bool end)
    {
        var track = Ui.Panel(row, "Track", Anchor.StretchLeft, new Vector2(TrackWidth, 0), Palette.UiCreamDeep, TrackWidth * 0.5f, new Vector2(TrackX - TrackWidth * 0.5f, 0));
        track.RaycastTarget = false;
        var line = Ui.Panel(row, "LineLight", Anchor.StretchLeft, new Vector2(TrackWidth - 8, 0), Palette.HotPink, 0f, new Vector2(TrackX - (TrackWidth - 8) * 0.5f, 0));
        line.Type = ImageType.Filled;
        line.FillMethod = FillMethod.Vertical;
        line.FillAmount = 0f;
        line.RaycastTarget = false;
        var glow = line.GameObject.AddComponent<GlowPulse>();
        glow.image = line;
        glow.low = 0.7f;
        glow.speed = 2.4f;
        item.lineLight = line;
        if (end) UiKit.Icon(row, "Crown", IconPainter.Get("crown"), Anchor.TopLeft, new Vector2(96, 96), new Vector2(TrackX - 48, 10));

        var node = Ui.Panel(row, "StarNode", Anchor.Left, new Vector2(Node, Node), Palette.UiGold, Node * 0.5f, new Vector2(TrackX - Node * 0.5f, 0));
        node.OutlineColor = Palette.PureWhite;
        node.OutlineWidth = 8f;
        node.Shadow = UiKit.CardShadow;
        node.RaycastTarget = false;
        UiKit.Icon(node, "Star", IconPainter.Get("star"), Anchor.Center, new Vector2(Node * 0.84f, Node * 0.84f), new Vector2(0, 4));
        item.starTxt = UiKit.Label(node, "StarTxt", "0", 44, Palette.PureWhite, Anchor.Center, new Vector2(Node, 60), new Vector2(0, -4), Palette.UiPlum);
        item.starTxt.BestFit = true;
        item.starShadow = Shade(node, Node * 0.5f).GameObject;
    }

    private static void Card(StylishItem item, RectTransform row)
    {
        var card = Ui.Panel(row, "Card", Anchor.Stretch, Vector2.Zero, Palette.PureWhite, 40f);
        card.Rt().SetInsets(CardLeft, CardInset, 28, CardInset);
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 5f;
        card.Shadow = new UiShadow(new Vector2(0, -6), Palette.UiPlum.WithAlpha(0.16f), 14f);
        card.RaycastTarget = false;

        // An outfit pack or an effect: picture tile, name, claim button or check.
        var tile = Ui.Panel(card, "BgIcon", Anchor.Left, new Vector2(Tile, Tile), Palette.UiLilac, 34f, new Vector2(14, 0));
        tile.RaycastTarget = false;
        item.bgIcon = tile.GameObject;
        item.icon = Ui.Image(card, "Icon", null, Anchor.Left, new Vector2(Tile - 12, Tile - 12), position: new Vector2(20, 0));
        item.icon.RaycastTarget = false;
        item.iconShadow = Shade(item.icon, 30f).GameObject;

        var nameBox = Ui.Node(card, "NameBg", Anchor.Stretch);
        nameBox.SetInsets(Tile + 34, 20, 250, 20);
        item.nameBg = nameBox.GameObject;
        item.nameTxt = UiKit.Label(nameBox, "NameTxt", "", 46, Palette.UiPlum, Anchor.Stretch, Vector2.Zero, Vector2.Zero, alignment: Alignment.MiddleLeft);
        item.nameTxt.BestFit = true;
        item.nameTxt.WordWrap = true;

        item.claimBtn = UiKit.Chunky(card, "ClaimBtn", Anchor.Right, new Vector2(220, 116), new Vector2(-18, 0), Palette.HotPink, "CLAIM", item.OnClickClaim,
            fontSize: 50);
        item.claimBtn.GameObject.AddComponent<ScalePulse>();

        var check = Ui.Panel(card, "Check", Anchor.Right, new Vector2(112, 112), Palette.UiMintDeep, 56f, new Vector2(-70, 0));
        check.OutlineColor = Palette.PureWhite;
        check.OutlineWidth = 7f;
        check.RaycastTarget = false;
        UiKit.Icon(check, "Mark", IconPainter.Get("check"), Anchor.Center, new Vector2(84, 84));
        item.check = check.GameObject;

        // A title: the plum ribbon across the card with the badge and the title text.
        var ribbon = Ui.Panel(card, "TitBg", Anchor.Stretch, Vector2.Zero, Palette.UiPlum, 34f);
        ribbon.Rt().SetInsets(14, 16, 14, 16);
        ribbon.OutlineColor = Palette.UiGold;
        ribbon.OutlineWidth = 6f;
        ribbon.RaycastTarget = false;
        item.titBg = ribbon.GameObject;
        item.titBadge = UiKit.Icon(ribbon, "Badge", IconPainter.Get("crown"), Anchor.Left, new Vector2(150, 150), new Vector2(10, 0));
        item.titTxt = UiKit.Label(ribbon, "TitTxt", "", 72, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        item.titTxt.Rt().SetInsets(170, 10, 30, 10);
        item.titTxt.BestFit = true;
        item.titShadow = Shade(ribbon, 34f).GameObject;
    }

    // The veil that dims a part of a row whose requirement is ahead.
    private static Image Shade(Component over, float radius)
    {
        var shade = Ui.Panel(over, "Shadow", Anchor.Stretch, Vector2.Zero, Palette.UiPlum.WithAlpha(0.55f), radius);
        shade.RaycastTarget = false;
        return shade;
    }
}
