using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Meta;

namespace RunwayRush.Content.Meta;

/// <summary>
/// The customize screen, framed round the start screen's portrait of the player, who stands in
/// the open middle and shows every choice at once: above her a cream panel with the ribbon on its
/// top edge, the close button at its corner and the grid of the tab on screen (rounded cells, four
/// a row, in a vertical scroll view); below her, over the start button and clear of the banner
/// strip, the band with the two tabs (OUTFITS, EFFECTS; the chosen one raised on its hot pink
/// highlight). Each grid starts with its default cell: the plain figure (the basic outfit) or the
/// crossed circle (no effect).
/// </summary>
public static class CustomizeLayout
{
    public static readonly Vector2 Spacing = new(22, 22);
    private const int Columns = 4;
    // Canvas units: the grid panel from below the top edge down to above the player's head; the tab
    // band from the banner strip up to below her feet; the grid area's insets inside the panel.
    private const float PanelTop = 150f, PanelHeight = 700f, Side = 24f, BandBottom = 170f, BandHeight = 230f;
    private const float AreaTop = 76f, AreaSide = 20f, AreaBottom = 20f;

    /// <summary>The width the cells of a row take, which the screen centres in its scroll views.</summary>
    public static float GridWidth => Columns * CustomizeItemLayout.CellSize.X + (Columns - 1) * Spacing.X;

    public static CanvasCustomize Build(Canvas canvas)
    {
        var s = UiKit.Screen<CanvasCustomize>(canvas, "CanvasCustomize");
        s.gridWidth = GridWidth;

        var panel = UiKit.Card(s, "Panel", Anchor.StretchTop, new Vector2(-2 * Side, PanelHeight), new Vector2(0, -PanelTop), Palette.UiCream, 52f);
        panel.OutlineColor = Palette.UiBlush;
        panel.OutlineWidth = 10f;
        var title = UiKit.Pill(panel, "Title", Anchor.Top, new Vector2(480, 120), new Vector2(0, 60), Palette.HotPink);
        title.OutlineColor = Palette.PureWhite;
        title.OutlineWidth = 8f;
        UiKit.Label(title, "Label", "MY LOOK", 70, Palette.PureWhite, Anchor.Stretch, new Vector2(-50, -20), Vector2.Zero, Palette.UiPlum).BestFit = true;
        UiKit.Round(panel, "CloseBtn", Anchor.TopRight, 116, new Vector2(30, 40), Palette.UiBlushDeep, IconPainter.Get("cross"), s.OnClickClose);

        var area = Ui.Node(panel, "GridArea", Anchor.Stretch);
        area.SetInsets(AreaSide, AreaBottom, AreaSide, AreaTop);
        s.modelScrollView = Grid(area, "ModelScrollView", out s.modelHolder);
        s.effectScrollView = Grid(area, "EffectScrollView", out s.effectHolder);
        s.cellPrefab = CustomizeItemLayout.Template();

        var band = UiKit.Card(s, "TabBand", Anchor.StretchBottom, new Vector2(-2 * Side, BandHeight), new Vector2(0, BandBottom), Palette.UiCream, 52f);
        band.OutlineColor = Palette.UiBlush;
        band.OutlineWidth = 10f;
        s.modelTab = Tab(band, "ModelTab", "OUTFITS", -245f, () => s.OnChangeTab(true), out s.redBgModel);
        s.effectTab = Tab(band, "EffectTab", "EFFECTS", 245f, () => s.OnChangeTab(false), out s.redBgEffect);

        var basic = CustomizeItemLayout.Default(s.modelHolder, "DefaultOutfit", null, c => c.OnClickDefaultPreset);
        // The plain figure's picture arrives from the picture maker.
        AssetStore.Instance.LoadAsync<Sprite>(StylePictureLoader.BasicOutfitAddress, r => { if (r.Succeeded) basic.icon.Sprite = r.Asset; });
        s.customModelList.Add(basic);
        var none = CustomizeItemLayout.Default(s.effectHolder, "DefaultEffect", NoEffect.Value, c => c.OnClickDefaultEffect);
        s.customEffectList.Add(none);
        s.GameObject.SetActive(false);
        return s;
    }

    private static Button Tab(Component panel, string name, string label, float x, Action onClick, out GameObject red)
    {
        var holder = Ui.Node(panel, name + "Holder", Anchor.Center, new Vector2(410, 130), new Vector2(x, 6));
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
