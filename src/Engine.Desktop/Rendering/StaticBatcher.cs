using System.Diagnostics;
using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Merges static renderers (MeshRenderer.IsStatic) into a few large world-space meshes per
/// material and region of the floor. The renderer reports the static items it sees every frame;
/// a batch is rebuilt only when its set of items changes (a renderer appears, goes, changes mesh
/// or moves), so a level pays for merging once, when it is first drawn, and a static part that
/// hides now and then (a shelf that blocks the camera) re-merges only its own region. Items are
/// ordered along a finer grid before merging so each chunk covers a compact part of the map and
/// culling still works. A replaced batch's arrays go to a pool that the next merges take from, so
/// a shelf hiding and showing again re-merges without new arrays.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Dictionary<GroupKey, Group> _groups = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<GroupKey> _gone = new();
    private bool _invalidated;

    public StaticBatcher(float cellSize = 4f, int maxVertices = MeshChunk.MaxVertices, float regionSize = 8f)
    {
        CellSize = cellSize;
        MaxVertices = maxVertices;
        RegionSize = regionSize;
    }

    public float CellSize { get; }
    public int MaxVertices { get; }

    /// <summary>Side of the square floor regions (metres) merged and rebuilt apart.</summary>
    public float RegionSize { get; }

    /// <summary>Called with a batch that is replaced or dropped, so its GPU copy can be freed.</summary>
    public Action<StaticBatch>? Released { get; set; }

    /// <summary>
    /// Seconds of re-merging after which a frame leaves the remaining changed batches as they were
    /// until the next frame (0: no limit); one is re-merged every frame whatever the budget. A batch built for the first time is always built, so
    /// nothing static is ever missing; a stale batch only shows a shelf's stock a frame or two late
    /// while a whole shop is being restocked.
    /// </summary>
    public double RebuildBudgetSeconds { get; set; }

    /// <summary>How many material batches have been (re)built since creation.</summary>
    public int Rebuilds { get; private set; }

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Forces every batch to be rebuilt at the next <see cref="EndFrame"/>.</summary>
    public void Invalidate() => _invalidated = true;

    public void BeginFrame()
    {
        foreach (var g in _groups.Values) g.Items.Clear();
    }

    public void Add(in StaticItem item)
    {
        var bounds = item.Mesh.Bounds.Transform(item.World);
        var c = bounds.Center;
        // A mesh wider than a region (a whole floor, a wall run) is cut into regions by triangle.
        bool spread = bounds.Size.X > RegionSize || bounds.Size.Z > RegionSize;
        var key = spread
            ? new GroupKey(item.Material, SpreadRegion, SpreadRegion)
            : new GroupKey(item.Material, (int)MathF.Floor(c.X / RegionSize), (int)MathF.Floor(c.Z / RegionSize));
        if (!_groups.TryGetValue(key, out var g)) _groups[key] = g = new Group();
        g.Items.Add(item);
    }

    /// <summary>Rebuilds the materials whose items changed and returns the current batches.</summary>
    public IReadOnlyList<StaticBatch> EndFrame()
    {
        bool changed = false;
        _gone.Clear();
        long start = Stopwatch.GetTimestamp();
        bool remerged = false;
        foreach (var (key, g) in _groups)
        {
            long sig = Signature(g.Items);
            if (!_invalidated && g.Batch is not null && sig == g.Signature) continue;
            if (!_invalidated && g.Batch is not null && g.Items.Count > 0 && RebuildBudgetSeconds > 0)
            {
                if (remerged && Stopwatch.GetElapsedTime(start).TotalSeconds >= RebuildBudgetSeconds) continue;
                remerged = true;
            }
            if (g.Items.Count == 0 && g.Batch is null) { _gone.Add(key); continue; }
            if (g.Batch is not null) Release(g.Batch);
            g.Batch = g.Items.Count == 0 ? null : key.X == SpreadRegion ? BuildSpread(key.Material, g.Items) : Build(key.Material, g.Items);
            g.Signature = sig;
            if (g.Batch is not null) Rebuilds++;
            else _gone.Add(key);
            changed = true;
        }
        foreach (var k in _gone) _groups.Remove(k);
        _invalidated = false;
        if (changed)
        {
            _batches.Clear();
            foreach (var g in _groups.Values) if (g.Batch is not null) _batches.Add(g.Batch);
        }
        return _batches;
    }

    /// <summary>Drops every batch (scene change, shutdown).</summary>
    public void Clear()
    {
        foreach (var g in _groups.Values) if (g.Batch is not null) Release(g.Batch);
        _groups.Clear();
        _batches.Clear();
    }

    // Kept between rebuilds: a region re-merged while playing then allocates little beyond its arrays.
    private ChunkBuilder? _builder;
    private readonly List<(long key, int index)> _order = new();
    private readonly List<int> _triangles = new();

    private readonly ChunkArrayPool _pool = new();

    private ChunkBuilder Builder() => _builder ??= new ChunkBuilder(MaxVertices, _pool);

    /// <summary>Bytes of released batches' arrays kept for the next merges.</summary>
    public long PooledBytes => _pool.HeldBytes;

    // The GPU copy goes first; the arrays then serve the next merge of the same lengths.
    private void Release(StaticBatch batch)
    {
        Released?.Invoke(batch);
        _pool.Return(batch.Chunks);
    }

    private StaticBatch Build(Material material, List<StaticItem> items)
    {
        var order = _order;
        order.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var c = Vector3.Transform(items[i].Mesh.Bounds.Center, items[i].World);
            long cx = (long)MathF.Floor(c.X / CellSize), cz = (long)MathF.Floor(c.Z / CellSize);
            order.Add(((cz << 32) ^ (cx & 0xFFFFFFFF), i));
        }
        order.Sort(ByCellThenIndex);
        var builder = Builder();
        foreach (var (_, i) in order) builder.Add(items[i].Mesh, items[i].World, Color.White);
        return new StaticBatch(material, builder.Finish(), items.Count);
    }

    private const int SpreadRegion = int.MinValue;

    private static readonly Comparison<(long key, int index)> ByCellThenIndex =
        (a, b) => a.key != b.key ? a.key.CompareTo(b.key) : a.index.CompareTo(b.index);

    /// <summary>Merges large meshes region by region: each triangle goes to the region of its centre, so culling keeps working.</summary>
    private StaticBatch BuildSpread(Material material, List<StaticItem> items)
    {
        var cells = new SortedDictionary<long, List<(int item, int triangle)>>();
        for (int i = 0; i < items.Count; i++)
        {
            var mesh = items[i].Mesh;
            var world = items[i].World;
            var pos = mesh.Positions;
            var idx = mesh.Indices;
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                int a = idx[t], b = idx[t + 1], cc = idx[t + 2];
                if ((uint)a >= (uint)pos.Length || (uint)b >= (uint)pos.Length || (uint)cc >= (uint)pos.Length) continue;
                var centre = Vector3.Transform((pos[a] + pos[b] + pos[cc]) / 3f, world);
                long cx = (long)MathF.Floor(centre.X / RegionSize), cz = (long)MathF.Floor(centre.Z / RegionSize);
                long key = (cz << 32) ^ (cx & 0xFFFFFFFF);
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<(int, int)>();
                list.Add((i, t / 3));
            }
        }
        var builder = Builder();
        var chunks = new List<MeshChunk>();
        var triangles = _triangles;
        foreach (var list in cells.Values)
        {
            for (int k = 0; k < list.Count;)
            {
                int item = list[k].item;
                triangles.Clear();
                while (k < list.Count && list[k].item == item) triangles.Add(list[k++].triangle);
                builder.Add(items[item].Mesh, items[item].World, Color.White, triangles);
            }
            chunks.AddRange(builder.Finish());
        }
        return new StaticBatch(material, chunks, items.Count);
    }

    /// <summary>Order-independent fingerprint of a material's items: ids, meshes, versions, places.</summary>
    private static long Signature(List<StaticItem> items)
    {
        long sum = items.Count;
        foreach (var it in items)
        {
            var t = it.World.Translation;
            int h = HashCode.Combine(it.RendererId, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(it.Mesh),
                it.Mesh.Version, t.X, t.Y, t.Z, it.World.M11, it.World.M33);
            sum += (long)h * 0x9E3779B1L + (h >> 7);
        }
        return sum;
    }

    /// <summary>A material in one floor region (materials compare by reference).</summary>
    private readonly struct GroupKey(Material material, int x, int z) : IEquatable<GroupKey>
    {
        public Material Material { get; } = material;
        public int X { get; } = x;
        public int Z { get; } = z;

        public bool Equals(GroupKey o) => ReferenceEquals(Material, o.Material) && X == o.X && Z == o.Z;
        public override bool Equals(object? obj) => obj is GroupKey o && Equals(o);
        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Material), X, Z);
    }

    private sealed class Group
    {
        public readonly List<StaticItem> Items = new();
        public StaticBatch? Batch;
        public long Signature;
    }
}
