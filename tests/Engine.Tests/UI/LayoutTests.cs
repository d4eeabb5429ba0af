/*
 * Checks where the grid and column layouts put their children and how they resize their own
 * element. Each test builds a small tree, sets the layout's options, runs one frame so that the
 * layout pass takes place, and then compares canvas rectangles. Y points up, so later rows have
 * smaller y values.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class LayoutTests
{
    // A 1000 x 1000 element at the canvas origin; cells 200 x 100, spacing (10, 20), insets left 30, top 40.
    private static (UiFixture f, GridLayout grid, List<RectTransform> cells) BuildGrid(int count = 5)
    {
        var f = new UiFixture();
        var area = Ui.Node(f.Canvas, "grid", Anchor.BottomLeft, new Vector2(1000, 1000));
        var grid = Ui.Grid(area, new Vector2(200, 100), new Vector2(10, 20), fit: false);
        grid.PaddingLeft = 30;
        grid.PaddingTop = 40;
        var cells = new List<RectTransform>();
        // The cells start centred at 50 x 50, so the 200 x 100 rectangles expected later must come
        // from the grid, which overrides both size and position.
        for (int i = 0; i < count; i++) cells.Add(Ui.Node(area, "cell" + i, Anchor.Center, new Vector2(50, 50)));
        return (f, grid, cells);
    }

    /// <summary>
    /// A column step is 210 and a row step 120. By width, four columns fit into the 970 units right
    /// of the inset, so index 4 opens row two at y = 1000 - 40 - 120 - 100 = 740. With two columns,
    /// UpperCenter halves the free 970 - 410 = 560 and gives x = 30 + 280 = 310. Two fixed rows
    /// need three columns for five cells.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.ColumnsByWidth, 0, GridCorner.UpperLeft, Alignment.UpperLeft, 0, 30f, 860f)]
    [InlineData(GridConstraint.ColumnsByWidth, 0, GridCorner.UpperLeft, Alignment.UpperLeft, 3, 660f, 860f)]
    [InlineData(GridConstraint.ColumnsByWidth, 0, GridCorner.UpperLeft, Alignment.UpperLeft, 4, 30f, 740f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperLeft, Alignment.UpperLeft, 1, 240f, 860f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperLeft, Alignment.UpperLeft, 4, 30f, 620f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.LowerLeft, Alignment.UpperLeft, 0, 30f, 620f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.LowerLeft, Alignment.UpperLeft, 4, 30f, 860f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperRight, Alignment.UpperLeft, 0, 240f, 860f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperLeft, Alignment.UpperCenter, 0, 310f, 860f)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, Alignment.UpperLeft, 2, 450f, 860f)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, Alignment.UpperLeft, 3, 30f, 740f)]
    public void Grid_places_cells_in_sibling_order(GridConstraint constraint, int count, GridCorner corner, Alignment align,
        int index, float x, float y)
    {
        var (f, grid, cells) = BuildGrid();
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.StartCorner = corner;
        grid.ChildAlignment = align;
        f.Host.RunFrames(1);
        RectTransformTests.AssertRect(new Rect(x, y, 200, 100), cells[index].CanvasRect);
    }

    [Fact]
    public void Grid_skips_inactive_children_and_fits_its_rows()
    {
        var (f, grid, cells) = BuildGrid(6);
        grid.ResizeToFit = true;
        // Deactivated after creation, so the cell keeps its sibling index but must not use up a
        // slot.
        cells[1].GameObject.SetActive(false);
        f.Host.RunFrames(1);
        // 5 active cells in 4 columns: 2 rows -> 40 + 100 + 20 + 100. The pivot is at the bottom,
        // so the shrunk grid's top is now at 260 and the first row just under it.
        Assert.Equal(260f, grid.Rt().Rect.Height, 2);
        RectTransformTests.AssertRect(new Rect(240, 120, 200, 100), cells[2].CanvasRect); // took slot 1
        Assert.Equal((4, 2), (grid.Columns, grid.Rows));
    }

    [Fact]
    public void Column_stacks_children_and_fits_its_height()
    {
        var f = new UiFixture();
        var col = Ui.Node(f.Canvas, "col", Anchor.TopLeft, new Vector2(400, 0));
        var layout = Ui.Column(col, spacing: 10, fit: true);
        // The second value is the top inset and the last the bottom one. The two 20s narrow the
        // children to 400 - 40 = 360, while their own heights are kept.
        layout.SetPadding(20, 30, 20, 5);
        var a = Ui.Node(col, "a", Anchor.Center, new Vector2(100, 100));
        var b = Ui.Node(col, "b", Anchor.Center, new Vector2(100, 50));
        f.Host.RunFrames(1);
        // Column top at canvas 1920: a from 1890 down to 1790, b from 1780 to 1730.
        RectTransformTests.AssertRect(new Rect(20, 1790, 360, 100), a.CanvasRect);
        RectTransformTests.AssertRect(new Rect(20, 1730, 360, 50), b.CanvasRect);
        // 160 is the two heights plus one gap, 100 + 10 + 50; no spacing follows the last child.
        Assert.Equal(30 + 160 + 5, col.Rect.Height, 2);
    }
}
