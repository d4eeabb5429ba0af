using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The inventory's cell template, parked under the asset root: a white rounded card with the item
/// picture at the top and, below it, one of the obtain marks: the gold price button with a coin,
/// the advertisement button, the event ribbon or the owned label (with a check badge on the
/// picture). The dimming veil lies over the picture of items not owned. Sizes are grid units (the
/// grids are scaled up on screen, see <see cref="InventoryLayout"/>).
/// </summary>
public static class ShopItemLayout
{
    public static readonly Vector2 CellSize = new(200, 262);
    public const float PictureSide = 184f;

    public static ShopItem Build()
    {
        var card = Ui.Panel(Runtime.Current.AssetRoot, "ShopItem", Anchor.Center, CellSize, Palette.PureWhite, 30f);
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 4f;
        card.Shadow = new UiShadow(new Vector2(0, -6), Palette.UiPlum.WithAlpha(0.18f), 12f);
        var cell = card.GameObject.AddComponent<ShopItem>();

        var frame = new Vector2(PictureSide, PictureSide);
        cell.icon = Ui.Image(card, "Icon", null, Anchor.Top, frame, position: new Vector2(0, -8));
        cell.icon.RaycastTarget = false;
        var veil = Ui.Panel(card, "BlurImg", Anchor.Top, frame, Palette.UiPlum.WithAlpha(0.2f), PictureSide * 0.16f, new Vector2(0, -8));
        veil.RaycastTarget = false;
        cell.blurImg = veil.GameObject;

        cell.buyBtn = Chip(card, "BuyBtn", Palette.UiGold, IconPainter.Get("coin"), "0", out cell.priceTxt);
        cell.adBtn = Chip(card, "AdBtn", Palette.UiLilacDeep, IconPainter.Get("play"), "AD", out _);
        cell.eventImg = EventRibbon(card, StripSize, StripAt);
        cell.ownedImg = Owned(card, StripSize, StripAt);
        return cell;
    }

    private static readonly Vector2 StripSize = new(176, 58);
    private static readonly Vector2 StripAt = new(0, 9);

    // A chunky chip under the picture: a darker lip, the face with its icon on the left and a label.
    private static Button Chip(Image card, string name, Color color, Sprite icon, string label, out Text text)
    {
        var button = Ui.Button(card, name, Anchor.Bottom, StripSize, UiKit.Darker(color), cornerRadius: 24f, position: StripAt);
        button.PressedScale = 0.9f;
        var face = Ui.Panel(button, "Face", Anchor.Stretch, Vector2.Zero, color, 24f);
        face.Rt().SetInsets(0, 7, 0, 0);
        face.OutlineColor = Palette.PureWhite.WithAlpha(0.55f);
        face.OutlineWidth = 3f;
        face.RaycastTarget = false;
        UiKit.Icon(face, "Icon", icon, Anchor.Left, new Vector2(42, 42), new Vector2(10, 0));
        text = UiKit.Label(face, "Label", label, 36, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiPlum);
        text.Rt().SetInsets(54, 2, 12, 2);
        text.BestFit = true;
        return button;
    }

    private static GameObject EventRibbon(Image card, Vector2 size, Vector2 at)
    {
        var ribbon = UiKit.Pill(card, "EventImg", Anchor.Bottom, size, at, Palette.HotPink);
        ribbon.RaycastTarget = false;
        UiKit.Icon(ribbon, "Star", IconPainter.Get("star"), Anchor.Left, new Vector2(40, 40), new Vector2(12, 0));
        var label = UiKit.Label(ribbon, "Label", "EVENT", 30, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        label.Rt().SetInsets(50, 4, 12, 4);
        return ribbon.GameObject;
    }

    private static GameObject Owned(Image card, Vector2 size, Vector2 at)
    {
        var owned = Ui.Node(card, "OwnedImg", Anchor.Stretch);
        var badge = Ui.Panel(owned, "Check", Anchor.TopRight, new Vector2(58, 58), Palette.UiMintDeep, 29f, new Vector2(-4, -4));
        badge.OutlineColor = Palette.PureWhite;
        badge.OutlineWidth = 5f;
        badge.RaycastTarget = false;
        UiKit.Icon(badge, "Mark", IconPainter.Get("check"), Anchor.Center, new Vector2(44, 44));
        var label = UiKit.Label(owned, "Label", "OWNED", 32, Palette.UiMintDeep, Anchor.Bottom, size, at);
        label.RaycastTarget = false;
        return owned.GameObject;
    }
}
