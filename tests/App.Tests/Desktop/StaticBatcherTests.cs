/*
 * Checks how StaticBatcher merges the meshes of unmoving renderers into batches by material and
 * region, and how little it redoes when something changes. Every test drives it the way a game
 * loop would: the Frame helper opens a frame, adds the complete set of visible items and closes
 * the frame, which returns the current batches. Leaving an item out is how a test says that its
 * renderer is gone. A batcher carries its batches and its running Rebuilds count from one frame to
 * the next, so the expected counts are totals since construction and the order of the Frame calls
 * matters.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests;

public class StaticBatcherTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so marking this mesh as changed in
    /// one test can't disturb another.
    /// </summary>
    private readonly Mesh _grid = MeshFixtures.Grid(10); // 121 vertices
    private readonly Material _pink = new(ShaderKind.Lit, new Color(1, 0.7f, 0.8f));
    private readonly Material _mint = new(ShaderKind.Lit, new Color(0.7f, 1, 0.8f));

    private static Matrix4x4 At(float x, float z) => Matrix4x4.CreateTranslation(x, 0, z);

    /// <summary>
    /// The items are the whole scene for that frame and not additions to the last one, so a test
    /// must pass the unchanged items again to keep them.
    /// </summary>
    private IReadOnlyList<StaticBatch> Frame(StaticBatcher b, params StaticItem[] items)
    {
        b.BeginFrame();
        foreach (var it in items) b.Add(it);
        return b.EndFrame();
    }

    [Fact]
    public void Renderers_merge_per_material_within_the_vertex_limit()
    {
        // The region is far wider than the row of items (190 m), so only material and vertex count
        // can split the result.
        var b = new StaticBatcher(maxVertices: 500, regionSize: 1000f);
        // Items 0 to 6 are pink and 7 to 9 mint. The 20 m step leaves a gap between the 10 m
        // grids.
        var items = Enumerable.Range(0, 10).Select(i => new StaticItem(i, _grid, At(i * 20, 0), i < 7 ? _pink : _mint)).ToArray();
        var batches = Frame(b, items);
        Assert.Equal(2, batches.Count);
        var pink = batches.Single(x => x.Material == _pink);
        Assert.Equal(7, pink.SourceCount);
        Assert.Equal(7 * _grid.TriangleCount, pink.Chunks.Sum(c => c.TriangleCount));
        // Four grids make 484 vertices and a fifth would make 605, so a chunk has to close after
        // four.
        Assert.All(pink.Chunks, c => Assert.True(c.VertexCount <= 500));
        Assert.Equal(2, pink.Chunks.Count); // 4 grids of 121 fit in 500: 4 + 3
        // merged geometry is in world space
        var all = pink.Chunks.Aggregate(pink.Chunks[0].Bounds, (acc, c) => acc.Encapsulate(c.Bounds));
        // The last pink item is number 6, at x = 6 * 20 = 120, and its grid reaches 10 m further.
        // Vertices left in mesh space would end at 10.
        Assert.Equal(120f + 10f, all.Max.X, 3);
    }

    [Fact]
    public void Only_a_material_whose_renderers_changed_is_rebuilt()
    {
        var b = new StaticBatcher();
        var released = new List<StaticBatch>();
        b.Released = released.Add;
        var a = new StaticItem(1, _grid, At(0, 0), _pink);
        var m = new StaticItem(2, _grid, At(5, 0), _mint);
        Frame(b, a, m);
        // First builds count as rebuilds too: one for each material.
        Assert.Equal(2, b.Rebuilds);

        Frame(b, m, a); // same set, other order
        Assert.Equal(2, b.Rebuilds);

        // Taken before the move, so that the released batch can be compared by reference with the
        // one that was replaced.
        var pinkBefore = b.Batches.Single(x => x.Material == _pink);
        Frame(b, a with { World = At(1, 0) }, m); // a static object was moved
        Assert.Equal(3, b.Rebuilds);
        Assert.Same(pinkBefore, Assert.Single(released));

        // The items of the next frame equal those of the last one, so only the mesh's own change
        // can cause the rebuilds. Both materials use this mesh, hence 3 + 2 = 5.
        _grid.MarkChanged(); // mesh edited: both rebuild
        Frame(b, a with { World = At(1, 0) }, m);
        Assert.Equal(5, b.Rebuilds);
    }

    [Fact]
    public void A_material_whose_renderers_are_all_gone_is_dropped_and_released()
    {
        var b = new StaticBatcher();
        var released = new List<StaticBatch>();
        b.Released = released.Add;
        Frame(b, new StaticItem(1, _grid, At(0, 0), _pink), new StaticItem(2, _grid, At(0, 0), _mint));
        // Renderer 2 comes back unchanged, so this frame releases the pink batch without building
        // anything, and Rebuilds stays at 2.
        var batches = Frame(b, new StaticItem(2, _grid, At(0, 0), _mint));
        Assert.Equal(_mint, Assert.Single(batches).Material);
        Assert.Equal(_pink, Assert.Single(released).Material);

        // Makes the next frame rebuild although its item is the same, which brings Rebuilds from 2
        // to 3 and releases the replaced mint batch.
        b.Invalidate();
        Frame(b, new StaticItem(2, _grid, At(0, 0), _mint));
        Assert.Equal(3, b.Rebuilds);
        b.Clear();
        Assert.Empty(b.Batches);
        // Pink when its renderer went, mint when it was rebuilt after Invalidate, and the last
        // mint batch on Clear.
        Assert.Equal(3, released.Count);
    }

    [Fact]
    public void Neighbouring_objects_land_in_the_same_chunk()
    {
        // two clusters far apart, added interleaved: each chunk should cover one cluster only
        var b = new StaticBatcher(cellSize: 4f, maxVertices: 121 * 3, regionSize: 1000f);
        // Three grids fill a chunk exactly, so six need two chunks. Filling them in the order
        // added would put items from x = 0 and x = 100 together and give a chunk about 101 m wide.
        // One region spans both clusters, so the split has to come from grouping by cell.
        var items = new List<StaticItem>();
        for (int i = 0; i < 6; i++) items.Add(new StaticItem(i, MeshFixtures.Grid(10, 0.1f), At(i % 2 == 0 ? 0 : 100, 0), _pink));
        var batch = Assert.Single(Frame(b, items.ToArray()));
        Assert.Equal(2, batch.Chunks.Count);
        Assert.All(batch.Chunks, c => Assert.True(c.Bounds.Size.X < 2f));
    }

    [Fact]
    public void A_change_in_one_region_re_merges_only_that_region()
    {
        // a row of shelves across three 8 m regions; one of them hides (it blocks the camera)
        var b = new StaticBatcher(regionSize: 8f);
        var released = new List<StaticBatch>();
        b.Released = released.Add;
        var small = MeshFixtures.Grid(10, 0.1f); // a metre across
        // The items stand at x = 0, 4, 8, 12, 16 and 20, so each 8 m region holds two of them.
        var row = Enumerable.Range(0, 6).Select(i => new StaticItem(i, small, At(i * 4, 0), _pink)).ToArray();
        var batches = Frame(b, row);
        Assert.Equal(3, batches.Count);
        Assert.All(batches, x => Assert.Equal(2, x.SourceCount));
        Assert.Equal(3, b.Rebuilds);

        // Renderer 3 stands at x = 12 and shares the middle region with renderer 2, which is then
        // alone in its batch. The other two regions keep their batches, so the count goes from 3
        // to 4.
        var hidden = Frame(b, row.Where(it => it.RendererId != 3).ToArray());
        Assert.Equal(4, b.Rebuilds);
        var rebuilt = Assert.Single(released);
        Assert.Contains(hidden, x => x.SourceCount == 1);
        // A released batch must be out of the returned list, since its arrays may be used again
        // for a later merge.
        Assert.DoesNotContain(rebuilt, hidden);
        Assert.Equal(5 * small.TriangleCount, hidden.Sum(x => x.Chunks.Sum(c => c.TriangleCount)));

        Frame(b, row); // back in view: again only its region
        Assert.Equal(5, b.Rebuilds);
        Assert.Equal(3, b.Batches.Count);
    }

    [Fact]
    public void Re_merges_that_reuse_released_arrays_hold_the_same_geometry_as_a_fresh_merge_and_share_no_array()
    {
        // Two materials in one region; shelf 3 hides and shows again, and moves once, so arrays of
        // replaced batches come back for lengths that match and lengths that do not.
        var b = new StaticBatcher(regionSize: 8f);
        var small = MeshFixtures.Grid(10, 0.1f);
        // The row ends at 6 + 1 = 7 m and so stays inside one 8 m region. Renderer 3 is mint:
        // hiding it takes the mint batch from three grids to two, while moving it keeps the
        // lengths and changes only the contents.
        var row = Enumerable.Range(0, 6).Select(i => new StaticItem(i, small, At(i * 1.2f, 0), i % 2 == 0 ? _pink : _mint)).ToArray();
        var shown = row;
        var hidden = row.Where(it => it.RendererId != 3).ToArray();
        var moved = row.Select(it => it.RendererId == 3 ? it with { World = At(3.3f, 0.5f) } : it).ToArray();
        var seen = new List<HashSet<object>>();
        foreach (var items in new[] { shown, hidden, shown, hidden, moved, shown, hidden })
        {
            var batches = Frame(b, items);
            // A new batcher has no released arrays to draw on, so its result is the reference for
            // what the long-lived one must produce from the same items.
            var fresh = Frame(new StaticBatcher(regionSize: 8f), items);
            Assert.Equal(fresh.Count, batches.Count);
            foreach (var f in fresh)
            {
                // Single holds because the whole row is in one region, which leaves one batch for
                // each material.
                var same = batches.Single(x => x.Material == f.Material);
                Assert.Equal(f.Chunks.Count, same.Chunks.Count);
                for (int i = 0; i < f.Chunks.Count; i++)
                {
                    Assert.Equal(f.Chunks[i].Positions.ToArray(), same.Chunks[i].Positions.ToArray());
                    Assert.Equal(f.Chunks[i].Normals.ToArray(), same.Chunks[i].Normals.ToArray());
                    Assert.Equal(f.Chunks[i].Uvs.ToArray(), same.Chunks[i].Uvs.ToArray());
                    Assert.Equal(f.Chunks[i].Colors.ToArray(), same.Chunks[i].Colors.ToArray());
                    Assert.Equal(f.Chunks[i].Indices.ToArray(), same.Chunks[i].Indices.ToArray());
                }
            }
            // Collects the backing arrays themselves. If two chunks in use shared one, the
            // distinct count by reference would be lower, and writing one chunk would spoil the
            // other.
            var arrays = batches.SelectMany(x => x.Chunks).SelectMany(c => new object[] { c.PositionStore, c.NormalStore, c.UvStore, c.ColorStore, c.IndexStore }).ToList();
            Assert.Equal(arrays.Count, arrays.Distinct(ReferenceEqualityComparer.Instance).Count());
            seen.Add(new HashSet<object>(arrays, ReferenceEqualityComparer.Instance));
        }
        // Hidden again, the region takes back arrays of the batches it replaced.
        Assert.True(seen[3].Overlaps(seen[1]) || seen[3].Overlaps(seen[2]));
        Assert.True(b.PooledBytes > 0);
    }

    [Fact]
    public void A_mesh_wider_than_a_region_is_cut_into_regions_by_triangle()
    {
        var b = new StaticBatcher(regionSize: 8f);
        var floor = MeshFixtures.Grid(12, 2f); // 24 m square from the origin
        var batch = Assert.Single(Frame(b, new StaticItem(1, floor, At(0, 0), _pink)));
        Assert.Equal(9, batch.Chunks.Count); // 3 x 3 regions
        // Each triangle must land in exactly one region. Splitting triangles at the borders or
        // copying them into both neighbours would raise the sum.
        Assert.Equal(floor.TriangleCount, batch.Chunks.Sum(c => c.TriangleCount));
        Assert.All(batch.Chunks, c =>
        {
            // Triangles stay whole, so the limit allows a chunk to pass its region's edge by one 2
            // m grid cell.
            Assert.InRange(c.Bounds.Size.X, 0f, 8f + 2f);
            Assert.InRange(c.Bounds.Size.Z, 0f, 8f + 2f);
        });
        // nothing changed: nothing rebuilt
        Frame(b, new StaticItem(1, floor, At(0, 0), _pink));
        // The nine chunks belong to one batch, so the first frame counted as a single rebuild.
        Assert.Equal(1, b.Rebuilds);
    }

    [Fact]
    public void A_spent_rebuild_budget_leaves_changed_batches_for_the_next_frame_but_never_a_first_build()
    {
        // So small that the first re-merge of a frame uses it up.
        var b = new StaticBatcher { RebuildBudgetSeconds = 1e-12 };
        var a = new StaticItem(1, _grid, At(0, 0), _pink);
        var m = new StaticItem(2, _grid, At(5, 0), _mint);
        Assert.Equal(2, Frame(b, a, m).Count); // both first builds, whatever the budget
        var mintBefore = b.Batches.Single(x => x.Material == _mint);

        // Both items move in the same frame, so two batches are due and the budget has to choose.
        var moved = Frame(b, a with { World = At(1, 0) }, m with { World = At(6, 0) });
        Assert.Equal(3, b.Rebuilds); // one re-merge, the other waits
        // The waiting batch stays in the result, so its object doesn't vanish from the picture for
        // a frame.
        Assert.Equal(2, moved.Count);

        // The same positions again: the only work left is the batch that had to wait, so the count
        // goes from 3 to 4.
        Frame(b, a with { World = At(1, 0) }, m with { World = At(6, 0) });
        Assert.Equal(4, b.Rebuilds);
        Assert.NotSame(mintBefore, b.Batches.Single(x => x.Material == _mint));

        Frame(b, a with { World = At(1, 0) }); // a batch whose renderers all went goes at once
        Assert.Single(b.Batches);
    }
}
