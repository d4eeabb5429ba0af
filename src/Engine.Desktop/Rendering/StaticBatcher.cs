using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Merges static renderers (MeshRenderer.IsStatic) into a few large world-space meshes per
/// material. The renderer reports the static items it sees every frame; a material's batch is
/// rebuilt only when its set of items changes (a renderer appears, goes, changes mesh or moves),
/// so a level pays for merging once, when it is first drawn. Items are ordered along a coarse
/// grid before merging so each chunk covers a compact part of the map and culling still works.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Dictionary<Material, Group> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> _batches = new();
    private readonly List<Material> _gone = new();
    private bool _invalidated;

    public StaticBatcher(float cellSize = 4f, int maxVertices = MeshChunk.MaxVertices)
    {
        CellSize = cellSize;
        MaxVertices = maxVertices;
    }

    public float CellSize { get; }
    public int MaxVertices { get; }

    /// <summary>Called with a batch that is replaced or dropped, so its GPU copy can be freed.</summary>
    public Action<StaticBatch>? Released { get; set; }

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
        if (!_groups.TryGetValue(item.Material, out var g)) _groups[item.Material] = g = new Group();
        g.Items.Add(item);
    }

    /// <summary>Rebuilds the materials whose items changed and returns the current batches.</summary>
    public IReadOnlyList<StaticBatch> EndFrame()
    {
        bool changed = false;
        _gone.Clear();
        foreach (var (material, g) in _groups)
        {
            long sig = Signature(g.Items);
            if (!_invalidated && g.Batch is not null && sig == g.Signature) continue;
            if (g.Items.Count == 0 && g.Batch is null) { _gone.Add(material); continue; }
            if (g.Batch is not null) Released?.Invoke(g.Batch);
            g.Batch = g.Items.Count == 0 ? null : Build(material, g.Items);
            g.Signature = sig;
            if (g.Batch is not null) Rebuilds++;
            else _gone.Add(material);
            changed = true;
        }
        foreach (var m in _gone) _groups.Remove(m);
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
        foreach (var g in _groups.Values) if (g.Batch is not null) Released?.Invoke(g.Batch);
        _groups.Clear();
        _batches.Clear();
    }

    private StaticBatch Build(Material material, List<StaticItem> items)
    {
        var order = new List<(long key, int index)>(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            var c = Vector3.Transform(items[i].Mesh.Bounds.Center, items[i].World);
            long cx = (long)MathF.Floor(c.X / CellSize), cz = (long)MathF.Floor(c.Z / CellSize);
            order.Add(((cz << 32) ^ (cx & 0xFFFFFFFF), i));
        }
        order.Sort((a, b) => a.key != b.key ? a.key.CompareTo(b.key) : a.index.CompareTo(b.index));
        var builder = new ChunkBuilder(MaxVertices);
        foreach (var (_, i) in order) builder.Add(items[i].Mesh, items[i].World, Color.White);
        return new StaticBatch(material, builder.Finish(), items.Count);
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

    private sealed class Group
    {
        public readonly List<StaticItem> Items = new();
        public StaticBatch? Batch;
        public long Signature;
    }
}
