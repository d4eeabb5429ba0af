using System.Numerics;
using RunwayRush.Content.Feedback;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The inventory screen: a veil over the start screen and a rounded cream panel, clear of the
/// banner strip, with the title, the gold balance and the close button along the top, the eleven
/// tabs as category icons in a row that scrolls sideways, and under them the grid of the tab on
/// screen with the loading ring over it. Each tab's grid is a vertical scroll view (drag with
/// inertia, wheel, clamped ends) laid out in grid units of the 650-wide grid the screen's centring
/// rule counts in, shown one and a half times as large: three cells a row.
/// </summary>
public static class InventoryLayout
{
    /// <summary>How much larger the grids are drawn than they are laid out.</summary>
    public const float GridScale = 1.5f;

    public static readonly Vector2 GridSpacing = new(25, 26);

    // The panel's and the grid area's insets, canvas units: the panel keeps clear of the banner strip.
    private const float PanelBottom = 160f, PanelTop = 56f, PanelSide = 28f, AreaTop = 410f, AreaBottom = 24f, AreaSide = 20f;

    private static readonly Dictionary<ItemType, string> TabNames = new()
    {
        [ItemType.Hat] = "HATS", [ItemType.Hair] = "HAIR", [ItemType.Shirt] = "TOPS", [ItemType.Skirt] = "BOTTOMS",
        [ItemType.FullDress] = "DRESSES", [ItemType.Shoe] = "SHOES", [ItemType.Wing] = "WINGS", [ItemType.Glass] = "GLASSES",
        [ItemType.Neck] = "NECK", [ItemType.Bag] = "BAGS", [ItemType.Emotion] = "FACES",
    };

    public static CanvasInventory Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasInventory>(canvas, "CanvasInventory");
        UiKit.Dim(s);
        s.GameObject.AddComponent<SceneCover>();
        var panel = UiKit.Card(s, "Panel", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.UiCream);
        panel.Rt().SetInsets(PanelSide, PanelBottom, PanelSide, PanelTop);
        panel.OutlineColor = Palette.UiBlush;
        panel.OutlineWidth = 10f;

        Header(s, panel);
        Tabs(s, panel);
        var area = Ui.Node(panel, "GridArea", Anchor.Stretch);
        area.SetInsets(AreaSide, AreaBottom, AreaSide, AreaTop);
        // The grids are laid out in grid units and drawn GridScale times larger, so each is given the area's size in grid units.
        var gridSize = new Vector2(canvas.Size.X - 2 * (PanelSide + AreaSide), canvas.Size.Y - PanelBottom - PanelTop - AreaTop - AreaBottom) / GridScale;
        for (int i = 0; i < CanvasInventory.TabOrder.Count; i++) s.listItemGroup.Add(Grid(area, $"Group{i}", gridSize));
        s.loading = Loading(area);
        s.itemPrefab = ShopItemLayout.Build();
        s.GameObject.SetActive(false);
        return s;
    }

    private static void Header(CanvasInventory s, Image panel)
    {
        var title = UiKit.Pill(panel, "Title", Anchor.Top, new Vector2(380, 112), new Vector2(0, 44), Palette.HotPink);
        title.OutlineColor = Palette.PureWhite;
        title.OutlineWidth = 8f;
        UiKit.Label(title, "Label", "SHOP", 72, Palette.PureWhite, Anchor.Stretch, new Vector2(-40, -16), Vector2.Zero, Palette.UiPlum);

        var gold = UiKit.Pill(panel, "GoldPill", Anchor.TopLeft, new Vector2(300, 96), new Vector2(28, -88), Palette.PureWhite);
        UiKit.Icon(gold, "Coin", IconPainter.Get("coin"), Anchor.Left, new Vector2(84, 84), new Vector2(8, 0));
        s.goldTxt = UiKit.Label(gold, "GoldTxt", "0", 56, Palette.UiGoldDeep, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        s.goldTxt.Rt().SetInsets(98, 6, 20, 6);
        s.goldTxt.Alignment = Alignment.MiddleLeft;
        s.goldTxt.BestFit = true;

        UiKit.Round(panel, "CloseBtn", Anchor.TopRight, 112, new Vector2(-28, -80), Palette.UiBlushDeep, IconPainter.Get("cross"), s.OnClickCLose);
    }

    private static void Tabs(CanvasInventory s, Image panel)
    {
        var bar = Ui.ScrollView(panel, "TabBar", Anchor.StretchTop, new Vector2(-40, 200), vertical: false, horizontal: true,
            position: new Vector2(0, -204));
        bar.MovementType = ScrollMovement.Clamped;
        s.tabBar = bar;
        var row = Ui.Row(bar.Content!, 14f, fit: true);
        row.SetPadding(8, 10, 8, 10);
        for (int i = 0; i < CanvasInventory.TabOrder.Count; i++)
        {
            var category = CanvasInventory.TabOrder[i];
            int index = i;
            var tab = Ui.Button(bar.Content!, $"Tab{i}", Anchor.TopLeft, new Vector2(150, 180), Color.Clear, onClick: () => s.OnClickGroup(index),
                cornerRadius: 36f);
            var red = Ui.Panel(tab, "RedBg", Anchor.Top, new Vector2(150, 150), Palette.HotPink, 40f);
            red.RaycastTarget = false;
            s.listRedBg.Add(red.GameObject);
            var tile = Ui.Panel(tab, "Tile", Anchor.Top, new Vector2(132, 132), Palette.PureWhite, 34f, new Vector2(0, -9));
            tile.Shadow = UiKit.CardShadow;
            tile.RaycastTarget = false;
            var icon = UiKit.Icon(tile, "Icon", CategoryIcons.Get(category), Anchor.Center, new Vector2(104, 104));
            icon.RaycastTarget = false;
            UiKit.Label(tab, "Label", TabNames[category], 26, Palette.UiPlum, Anchor.Bottom, new Vector2(170, 34), new Vector2(0, -4)).BestFit = true;
        }
    }

    private static ShopItemGroup Grid(RectTransform area, string name, Vector2 size)
    {
        var view = Ui.ScrollView(area, name, Anchor.Top, size);
        view.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);
        view.MovementType = ScrollMovement.Clamped;
        view.ScrollSensitivity = 160f;
        var content = view.Content!;
        var grid = Ui.Grid(content, ShopItemLayout.CellSize, GridSpacing);
        grid.SetPadding(0, 14, 0, 30);
        var group = view.GameObject.AddComponent<ShopItemGroup>();
        group.contentHolder = content;
        return group;
    }

    private static GameObject Loading(RectTransform area)
    {
        var holder = Ui.Node(area, "Loading", Anchor.Center, new Vector2(420, 340));
        var ring = Ui.Node(holder, "Ring", Anchor.Top, new Vector2(170, 170), new Vector2(0, -20));
        ring.Pivot = new Vector2(0.5f, 0.5f);
        var arc = Ui.Panel(ring, "Arc", Anchor.Stretch, Vector2.Zero, Palette.HotPink, 85f);
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 0.72f;
        arc.RaycastTarget = false;
        Ui.Panel(ring, "Hole", Anchor.Center, new Vector2(118, 118), Palette.UiCream, 59f).RaycastTarget = false;
        ring.GameObject.AddComponent<Spin>();
        UiKit.Label(holder, "Label", "LOADING", 54, Palette.UiPlumSoft, Anchor.Bottom, new Vector2(420, 80), new Vector2(0, 20));
        return holder.GameObject;
    }
}
