namespace RunwayRush.Engine;

// The focusable elements' reading order and the rows that up and down move between.
public sealed partial class UiSystem
{
    private readonly List<int> _focusRows = new();

    // Rows from the top of the window down, left to right within a row (window pixels, Y down).
    private void SortReadingOrder()
    {
        _focusRows.Clear();
        _focusables.Sort(static (a, b) => a.Screen.Y.CompareTo(b.Screen.Y));
        int rowStart = 0, row = 0;
        for (int i = 0; i < _focusables.Count; i++)
        {
            var anchor = _focusables[rowStart].Screen;
            if (i > rowStart && _focusables[i].MiddleY > anchor.Y + anchor.Height)
            {
                SortRow(rowStart, i);
                rowStart = i;
                row++;
            }
            _focusRows.Add(row);
        }
        SortRow(rowStart, _focusables.Count);
    }

    private void SortRow(int start, int end)
    {
        if (end - start > 1) _focusables.Sort(start, end - start, Comparer<FocusTarget>.Create(static (a, b) => a.Screen.X.CompareTo(b.Screen.X)));
    }

    // The element of the next row (dir 1) or the previous one (dir -1), wrapping, nearest in x.
    private int NearestInRow(int at, int dir)
    {
        int rows = _focusRows.Count == 0 ? 0 : _focusRows[^1] + 1;
        if (rows <= 1) return at;
        int target = ((_focusRows[at] + dir) % rows + rows) % rows;
        float x = _focusables[at].MiddleX;
        int best = at;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _focusables.Count; i++)
        {
            if (_focusRows[i] != target) continue;
            float d = MathF.Abs(_focusables[i].MiddleX - x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
