using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The customize screen: the upper half left open, so the player's character stands in view and
/// shows every choice at once, with the ribbon and the close button above it; the lower half a
/// cream panel, clear of the banner strip, with the two tabs (OUTFITS, EFFECTS; the chosen one
/// raised on its hot pink highlight) and under them each tab's grid of rounded cells, three a
/// row, in a vertical scroll view. Each grid starts with its default cell: the plain figure (the
/// basic outfit) or the crossed circle (no effect).
/// </summary>
public static class CustomizeLayout
{
    public static readonly Vector2 Spacing = new(26, 26);
    private const int Columns = 3;
    // The panel's insets, canvas units, and the grid area's inside it.
    private const float PanelBottom = 170f, PanelHeight = 700f, PanelSide = 24f, AreaTop = 168f, AreaSide = 20f, AreaBottom = 20f;

    /// <summary>The width the cells of a row take, which the screen centres in its scroll views.</summary>
    public static float GridWidth => Columns * CustomizeItemLayout.CellSize.X + (Columns - 1) * Spacing.X;

    public static CanvasCustomize Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasCustomize>(canvas, "CanvasCustomize");
        s.gridWidth = GridWidth;
        Header(s);

        var panel = UiKit.Card(s, "Panel", Anchor.StretchBottom, new Vector2(-2 * PanelSide, PanelHeight), new Vector2(0, PanelBottom), Palette.UiCream, 52f);
        panel.OutlineColor = Palette.UiBlush;
        panel.OutlineWidth = 10f;

        var model = Tab(panel, "ModelTab", "OUTFITS", -240f, () => s.OnChangeTab(true), out var redModel);
        var effect = Tab(panel, "EffectTab", "EFFECTS", 240f, () => s.OnChangeTab(false), out var redEffect);
        s.modelTab = model;
        s.effectTab = effect;
        s.redBgModel = redModel;
        s.redBgEffect = redEffect;

        var area = Ui.Node(panel, "GridArea", Anchor.Stretch);
        area.SetInsets(AreaSide, AreaBottom, AreaSide, AreaTop);
        s.modelScrollView = Grid(area, "ModelScrollView", out s.modelHolder);
        s.effectScrollView = Grid(area, "EffectScrollView", out s.effectHolder);
        s.cellPrefab = CustomizeItemLayout.Template();

        var basic = CustomizeItemLayout.Default(s.modelHolder, "DefaultOutfit", null, c => c.OnClickDefaultPreset);
        // The plain figure's picture arrives from the picture maker.
        AssetStore.Instance.LoadAsync<Sprite>(StylePictureLoader.BasicOutfitAddress, r => { if (r.Succeeded) basic.icon.Sprite = r.Asset; });
        s.customModelList.Add(basic);
        var none = CustomizeItemLayout.Default(s.effectHolder, "DefaultEffect", NoEffect.Value, c => c.OnClickDefaultEffect);
        s.customEffectList.Add(none);
        s.GameObject.SetActive(false);
        return s;
    }

    private static void Header(CanvasCustomize s)
    {
        var title = UiKit.Pill(s, "Title", Anchor.Top, new Vector2(480, 120), new Vector2(0, -60), Palette.HotPink);
        title.OutlineColor = Palette.PureWhite;
        title.OutlineWidth = 8f;
        UiKit.Label(title, "Label", "MY LOOK", 70, Palette.PureWhite, Anchor.Stretch, new Vector2(-50, -20), Vector2.Zero, Palette.UiPlum).BestFit = true;
        UiKit.Round(s, "CloseBtn", Anchor.TopRight, 116, new Vector2(-36, -62), Palette.UiBlushDeep, IconPainter.Get("cross"), s.OnClickClose);
    }

    private static Button Tab(Component panel, string name, string label, float x, Action onClick, out GameObject red)
    {
        var holder = Ui.Node(panel, name + "Holder", Anchor.Top, new Vector2(400, 120), new Vector2(x, -26));
        var glow = Ui.Panel(holder, "RedBg", Anchor.Stretch, new Vector2(28, 28), Palette.HotPink, 48f);
        glow.OutlineColor = Palette.PureWhite;
        glow.OutlineWidth = 6f;
        glow.RaycastTarget = false;
        red = glow.GameObject;
        var tab = UiKit.Chunky(holder, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Palette.PureWhite, label, onClick, fontSize: 56,
            labelColor: Palette.UiPlum);
        tab.Rt().Pivot = new Vector2(0.5f, 0.5f);
        return tab;
    }

    private static ScrollView Grid(RectTransform area, string name, out RectTransform holder)
    {
        var view = Ui.ScrollView(area, name, Anchor.Stretch, Vector2.Zero);
        view.MovementType = ScrollMovement.Clamped;
        view.ScrollSensitivity = 160f;
        holder = view.Content!;
        var grid = Ui.Grid(holder, CustomizeItemLayout.CellSize, Spacing, GridConstraint.FixedColumnCount, Columns);
        grid.SetPadding(0, 16, 0, 30);
        return view;
    }

    // The default effect's picture: a soft lilac disc crossed through.
    private static readonly Lazy<Sprite> NoEffect = new(() =>
    {
        const int side = 192;
        var t = TexturePainter.Create(side, side, Color.Clear, "customize-no-effect");
        t.FillCircle(side / 2, side / 2, 78, Palette.UiLilac);
        t.DrawCircle(side / 2, side / 2, 62, 10, Palette.PureWhite);
        t.DrawLine(side / 2 - 44, side / 2 + 44, side / 2 + 44, side / 2 - 44, 12, Palette.PureWhite);
        return new Sprite(t, "customize-no-effect");
    });
}
