namespace RunwayRush.Engine;

/// <summary>
/// Uniform-grid broad phase over the ground plane (X, Z). Cells are hashed into a fixed table of
/// chained buckets, rebuilt every step from arrays that only grow, so a steady scene allocates
/// nothing. Items wider than <see cref="MaxCellsPerItem"/> cells go to a short list that every
/// query returns. Queries may return an item more than once; callers filter.
/// </summary>
internal sealed class SpatialGrid
{
    private const int TableSize = 2048;
    private const int MaxCellsPerItem = 64;

    private readonly int[] _heads = new int[TableSize];
    private int[] _next = new int[256];
    private int[] _items = new int[256];
    private int _count;
    private int[] _large = new int[16];
    private int _largeCount;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; }

    public void Clear()
    {
        Array.Fill(_heads, -1);
        _count = 0;
        _largeCount = 0;
    }

    public void Insert(int item, Bounds b)
    {
        Range(b, out int x0, out int z0, out int x1, out int z1);
        long cells = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (cells > MaxCellsPerItem)
        {
            if (_largeCount == _large.Length) Array.Resize(ref _large, _large.Length * 2);
            _large[_largeCount++] = item;
            return;
        }
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
                Array.Resize(ref _next, _next.Length * 2);
            }
            int h = Hash(x, z);
            _items[_count] = item;
            _next[_count] = _heads[h];
            _heads[h] = _count++;
        }
    }

    /// <summary>Adds the items of every cell the box touches (and the large items) to the list.</summary>
    public void Query(Bounds b, List<int> into)
    {
        for (int i = 0; i < _largeCount; i++) into.Add(_large[i]);
        Range(b, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > TableSize)
        {
            // A huge query box: every bucket is as good as every cell.
            for (int i = 0; i < _count; i++) into.Add(_items[i]);
            return;
        }
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
            for (int e = _heads[Hash(x, z)]; e >= 0; e = _next[e]) into.Add(_items[e]);
    }

    private void Range(Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(b.Min.X);
        z0 = Cell(b.Min.Z);
        x1 = Math.Max(x0, Cell(b.Max.X));
        z1 = Math.Max(z0, Cell(b.Max.Z));
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        return c < -1e8f ? -100_000_000 : c > 1e8f ? 100_000_000 : (int)c;
    }

    private static int Hash(int x, int z) => (int)(((uint)x * 73856093u ^ (uint)z * 19349663u) & (TableSize - 1));
}
