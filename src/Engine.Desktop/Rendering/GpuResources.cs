using System.Numerics;
using Raylib_cs;
using EngineMesh = RunwayRush.Engine.Mesh;
using EngineTexture = RunwayRush.Engine.Texture;
using RlMesh = Raylib_cs.Mesh;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// GPU copies of engine meshes and textures, uploaded the first time they are drawn and again
/// when their Version changes. Entries not used for a while are unloaded (the engine objects are
/// then free to be collected); everything is unloaded at shutdown.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    // A minute, not a few seconds: what leaves the view while the player walks about the shop comes
    // back soon, and unloading and uploading it again costs a frame spike each time.
    private const int EvictAfterFrames = 3600;
    private readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _evict = new();
    // Textures that live on the GPU alone: unloaded once the engine texture is gone.
    private readonly List<(WeakReference<EngineTexture> Owner, Texture2D Texture)> _gpuOnly = new();
    // Meshes are cut into chunks for upload through one builder, in pooled arrays that go back to
    // the pool once the GPU has them: a mesh seen for the first time leaves no garbage.
    private readonly ChunkArrayPool _uploadArrays = new();
    private readonly ChunkBuilder _splitter;
    private int _frame;

    public GpuResources() => _splitter = new ChunkBuilder(MeshChunk.MaxVertices, _uploadArrays);

    public int MeshCount => _meshes.Count;
    public int TextureCount => _textures.Count;

    public void NextFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _evict.Clear();
        foreach (var (k, v) in _meshes) if (_frame - v.LastUsedFrame > EvictAfterFrames) _evict.Add(k);
        foreach (var (k, v) in _textures) if (_frame - v.LastUsedFrame > EvictAfterFrames) _evict.Add(k);
        foreach (var k in _evict)
        {
            if (k is EngineMesh m && _meshes.Remove(m, out var gm)) Unload(gm);
            else if (k is EngineTexture t && _textures.Remove(t, out var gt)) Raylib.UnloadTexture(gt.Texture);
        }
        _gpuOnly.RemoveAll(static e =>
        {
            if (e.Owner.TryGetTarget(out _)) return false;
            Raylib.UnloadTexture(e.Texture);
            return true;
        });
    }

    /// <summary>True when the mesh has a GPU copy.</summary>
    public bool Holds(EngineMesh mesh) => _meshes.ContainsKey(mesh);

    /// <summary>
    /// Unloads a mesh's GPU copy now and lets go of the mesh (a one-off draw of a model that is
    /// destroyed right after would otherwise keep both for a minute). Draws already issued with it
    /// still complete: GL frees a buffer only once nothing pending uses it.
    /// </summary>
    public void Drop(EngineMesh mesh)
    {
        if (_meshes.Remove(mesh, out var g)) Unload(g);
    }

    public GpuMesh? Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var g) && g.Version == mesh.Version)
        {
            g.LastUsedFrame = _frame;
            return g;
        }
        if (g is not null) Unload(g);
        _splitter.Add(mesh, Matrix4x4.Identity, Color.White);
        var chunks = _splitter.Finish();
        if (chunks.Count == 0)
        {
            _meshes.Remove(mesh);
            return null;
        }
        g = new GpuMesh(Upload(chunks), mesh.Version, mesh.TriangleCount, BoundsOf(chunks)) { LastUsedFrame = _frame };
        _uploadArrays.Return(chunks);
        _meshes[mesh] = g;
        return g;
    }

    public static Bounds BoundsOf(IReadOnlyList<MeshChunk> chunks)
    {
        var b = chunks[0].Bounds;
        for (int i = 1; i < chunks.Count; i++) b = b.Encapsulate(chunks[i].Bounds);
        return b;
    }

    public static RlMesh[] Upload(IReadOnlyList<MeshChunk> chunks)
    {
        var parts = new RlMesh[chunks.Count];
        for (int i = 0; i < chunks.Count; i++) parts[i] = Upload(chunks[i]);
        return parts;
    }

    public static RlMesh Upload(MeshChunk c)
    {
        var m = new RlMesh(c.VertexCount, c.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        c.Positions.CopyTo(m.VerticesAs<Vector3>());
        c.Normals.CopyTo(m.NormalsAs<Vector3>());
        c.Uvs.CopyTo(m.TexCoordsAs<Vector2>());
        c.Colors.CopyTo(m.ColorsAs<byte>());
        c.Indices.CopyTo(m.IndicesAs<ushort>());
        Raylib.UploadMesh(ref m, false);
        // The GPU holds the vertices now; raylib's CPU arrays would be a third copy of every mesh
        // (the engine keeps its own for re-uploads). UnloadMesh skips the freed arrays. The
        // indices stay: DrawMesh draws indexed only while the mesh has them on the CPU side.
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
        return m;
    }

    public static void Unload(GpuMesh g)
    {
        foreach (var p in g.Parts) Raylib.UnloadMesh(p);
    }

    /// <summary>The GPU texture for an engine texture: its own GPU handle (icons) or an upload.</summary>
    public Texture2D Texture(EngineTexture tex)
    {
        if (tex.GpuHandle is Texture2D own) return own;
        if (tex.GpuHandle is RenderTexture2D rt) return rt.Texture;
        // A picture without pixels is only ever made where nothing draws; drawn here, it is plain white.
        if (!tex.HasPixels) return new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (tex.GpuOnly) return KeepOnGpu(tex);
        if (_textures.TryGetValue(tex, out var g))
        {
            g.LastUsedFrame = _frame;
            if (g.Version != tex.Version)
            {
                fixed (byte* p = tex.Pixels) Raylib.UpdateTexture(g.Texture, p);
                g.Version = tex.Version;
            }
            if (g.Smooth != tex.Smooth) ApplyFilter(g, tex.Smooth);
            return g.Texture;
        }
        var t = UploadPixels(tex);
        g = new GpuTexture(t, tex.Version) { LastUsedFrame = _frame };
        ApplyFilter(g, tex.Smooth);
        _textures[tex] = g;
        return t;
    }

    // Uploads the pixels once, hands the GPU copy to the texture itself and lets its pixels go.
    private Texture2D KeepOnGpu(EngineTexture tex)
    {
        var t = UploadPixels(tex);
        ApplyFilter(t, tex.Smooth);
        tex.GpuHandle = t;
        tex.ReleasePixels();
        _gpuOnly.Add((new WeakReference<EngineTexture>(tex), t));
        return t;
    }

    private static Texture2D UploadPixels(EngineTexture tex)
    {
        fixed (byte* p = tex.Pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(img);
        }
    }

    private static void ApplyFilter(GpuTexture g, bool smooth)
    {
        ApplyFilter(g.Texture, smooth);
        g.Smooth = smooth;
    }

    private static void ApplyFilter(Texture2D t, bool smooth)
    {
        Raylib.SetTextureFilter(t, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var g in _meshes.Values) Unload(g);
        foreach (var g in _textures.Values) Raylib.UnloadTexture(g.Texture);
        foreach (var (_, t) in _gpuOnly) Raylib.UnloadTexture(t);
        _meshes.Clear();
        _textures.Clear();
        _gpuOnly.Clear();
    }

    private sealed class GpuTexture(Texture2D texture, int version)
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; set; } = version;
        public bool Smooth { get; set; }
        public int LastUsedFrame { get; set; }
    }
}
