/*
 * Computes a column and row count from the number of laid-out children, then gives each child a
 * fixed-size cell through Place. ApplyLayout runs in order: count, choose the grid shape,
 * optionally resize this element, align the block inside the padding, then place. Columns and Rows
 * hold the result of the last run and are overwritten by the next.
 */
using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Lays the active children out in cells of <see cref="CellSize"/>, in sibling order, rows across
/// first from <see cref="StartCorner"/>, inset by the padding and separated by
/// <see cref="Spacing"/>. With <see cref="LayoutGroup.ResizeToFit"/> the element takes the height
/// of its rows (or, with a fixed row count, the width of its columns): the content of a scroll view.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.ColumnsByWidth;

    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns and rows of the last layout.</summary>
    public int Columns { get; private set; }

    public int Rows { get; private set; }

    protected internal override void ApplyLayout(RectTransform self, Rect rect)
    {
        var t = self.Transform;
        // Uses the same filter as the placing loop below, so index stays under n.
        int n = CountLaidOut(t);
        var cell = CellSize;
        var gap = Spacing;
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows; no
                // children give 0.
                rows = (n + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                cols = Math.Max(1, (n + rows - 1) / rows);
                rows = Math.Min(rows, n);
                break;
            default:
                float inner = rect.Width - PaddingLeft - PaddingRight;
                // N columns need only N - 1 gaps, so one gap is added before dividing: width 620,
                // cell 200, gap 10 gives 630 / 210 = 3. The 0.001 absorbs float rounding.
                cols = Math.Max(1, (int)MathF.Floor((inner + gap.X + 0.001f) / MathF.Max(1e-3f, cell.X + gap.X)));
                rows = (n + cols - 1) / cols;
                break;
        }
        // Drops empty columns so that alignment works on the occupied width.
        if (n > 0 && cols > n && Constraint != GridConstraint.FixedColumnCount) cols = n;
        Columns = cols;
        Rows = rows;

        float gridW = cols * cell.X + Math.Max(0, cols - 1) * gap.X;
        float gridH = rows * cell.Y + Math.Max(0, rows - 1) * gap.Y;
        if (ResizeToFit)
        {
            if (Constraint == GridConstraint.FixedRowCount)
                self.SetSizeWithCurrentAnchors(RectAxis.Horizontal, PaddingLeft + gridW + PaddingRight);
            else
                self.SetSizeWithCurrentAnchors(RectAxis.Vertical, PaddingTop + gridH + PaddingBottom);
            // The resize changed the rect, and the alignment below must use the new size.
            rect = self.Rect;
        }

        // Alignment is read as a 3 by 3 table: value 4 gives h = 1, v = 1, the centre.
        int h = (int)ChildAlignment % 3, v = (int)ChildAlignment / 3;
        float availW = rect.Width - PaddingLeft - PaddingRight, availH = rect.Height - PaddingTop - PaddingBottom;
        float x0 = PaddingLeft + (h == 0 ? 0 : h == 1 ? (availW - gridW) * 0.5f : availW - gridW);
        float y0 = PaddingTop + (v == 0 ? 0 : v == 1 ? (availH - gridH) * 0.5f : availH - gridH);
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        int index = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            var child = go.GetComponent<RectTransform>();
            if (child is null) continue;
            int col = index % cols, row = index / cols;
            // Mirrors within the full grid, so a part-filled row starts at the right edge.
            if (fromRight) col = cols - 1 - col;
            if (fromBottom) row = rows - 1 - row;
            Place(child, x0 + col * (cell.X + gap.X), y0 + row * (cell.Y + gap.Y), cell.X, cell.Y);
            index++;
        }
    }
}
