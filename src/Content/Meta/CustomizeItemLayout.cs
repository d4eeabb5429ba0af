using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The customize screen's cells: a white rounded card that is its own button, the picture filling
/// it, and the marks: the padlock with a veil over the picture, the star hint of a ladder entry, the
/// advertisement chip, and the chosen mark (a hot pink frame with a check badge). The template is
/// parked under the asset root; the two default cells are made the same way in their grids.
/// </summary>
public static class CustomizeItemLayout
{
    public static readonly Vector2 CellSize = new(200, 200);
    private const float Radius = 34f;

    /// <summary>The cell template: a tap chooses its entry.</summary>
    public static CustomizeItem Template() => Build(Runtime.Current.AssetRoot, "CustomizeItem", null, c => c.OnClickIcon);

    /// <summary>A default cell in a grid: its own picture, its own handler, chosen until the screen says otherwise.</summary>
    public static CustomizeItem Default(Component grid, string name, Sprite? picture, Func<CustomizeItem, Action> onClick)
    {
        var cell = Build(grid.Transform, name, picture, onClick);
        cell.DisableAll();
        cell.checkBg.SetActive(true);
        return cell;
    }

    private static CustomizeItem Build(Transform parent, string name, Sprite? picture, Func<CustomizeItem, Action> onClick)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(Anchor.TopLeft);
        rt.SizeDelta = CellSize;
        var card = go.AddComponent<Image>();
        card.Color = Palette.PureWhite;
        card.CornerRadius = Radius;
        card.OutlineColor = Palette.UiBlush;
        card.OutlineWidth = 4f;
        card.Shadow = new UiShadow(new Vector2(0, -6), Palette.UiPlum.WithAlpha(0.18f), 12f);
        var cell = go.AddComponent<CustomizeItem>();
        var button = go.AddComponent<Button>();
        button.PressedScale = 0.92f;
        button.OnClick.AddListener(onClick(cell));

        cell.icon = Ui.Image(card, "Icon", picture, Anchor.Stretch, new Vector2(-16, -16));
        cell.icon.RaycastTarget = false;
        cell.nameTxt = UiKit.Label(card, "NameTxt", "", 26, Palette.UiPlum, Anchor.Bottom, new Vector2(180, 34), new Vector2(0, 6));

        var locked = Ui.Node(card, "LockIcon", Anchor.Stretch);
        var veil = Ui.Panel(locked, "Veil", Anchor.Stretch, new Vector2(-8, -8), Palette.UiPlum.WithAlpha(0.34f), Radius - 4);
        veil.RaycastTarget = false;
        Padlock(locked);
        cell.lockIcon = locked.GameObject;

        var hint = UiKit.Pill(card, "UnlockTxt", Anchor.Bottom, new Vector2(146, 52), new Vector2(0, 10), Palette.UiGold);
        hint.RaycastTarget = false;
        UiKit.Icon(hint, "Star", IconPainter.Get("star"), Anchor.Left, new Vector2(44, 44), new Vector2(6, 0));
        cell.starTxt = UiKit.Label(hint, "StarTxt", "0", 36, Palette.PureWhite, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiGoldDeep);
        cell.starTxt.Rt().SetInsets(48, 2, 10, 2);
        cell.starTxt.BestFit = true;
        cell.unlockTxt = hint.GameObject;

        cell.rwBtn = UiKit.Chunky(card, "RwBtn", Anchor.Bottom, new Vector2(160, 74), new Vector2(0, 8), Palette.UiLilacDeep, "AD", cell.OnClickReward,
            IconPainter.Get("play"), 36);

        var chosen = Ui.Panel(card, "CheckBg", Anchor.Stretch, new Vector2(10, 10), Color.Clear, Radius + 4);
        chosen.OutlineColor = Palette.HotPink;
        chosen.OutlineWidth = 10f;
        chosen.RaycastTarget = false;
        var badge = Ui.Panel(chosen, "Check", Anchor.TopRight, new Vector2(56, 56), Palette.HotPink, 28f, new Vector2(8, 8));
        badge.OutlineColor = Palette.PureWhite;
        badge.OutlineWidth = 5f;
        badge.RaycastTarget = false;
        UiKit.Icon(badge, "Mark", IconPainter.Get("check"), Anchor.Center, new Vector2(42, 42));
        cell.checkBg = chosen.GameObject;
        return cell;
    }

    // A padlock in the top-right corner of a locked cell.
    private static void Padlock(Component parent) =>
        UiKit.Icon(parent, "Padlock", PadlockPicture.Value, Anchor.TopRight, new Vector2(60, 71), new Vector2(-8, -8));

    // A gold padlock with a plum shackle and keyhole, outlined in white (y down, as textures store rows).
    private static readonly Lazy<Sprite> PadlockPicture = new(() =>
    {
        var t = TexturePainter.Create(78, 92, Color.Clear, "customize-padlock");
        t.DrawCircle(39, 32, 22, 14, Palette.PureWhite);
        t.DrawCircle(39, 32, 22, 8, Palette.UiPlum);
        t.FillRoundedRect(4, 38, 70, 50, 14, Palette.PureWhite);
        t.FillRoundedRect(9, 43, 60, 40, 10, Palette.UiGold);
        t.FillCircle(39, 58, 7, Palette.UiPlum);
        t.FillRoundedRect(35, 60, 8, 14, 3, Palette.UiPlum);
        return new Sprite(t, "customize-padlock");
    });
}
