using RlMesh = Raylib_cs.Mesh;

namespace RunwayRush.Engine.Desktop;

/// <summary>The uploaded parts of one mesh (one per chunk), with the version they were made from.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(RlMesh[] parts, int version, int triangles, Bounds bounds)
    {
        Bounds = bounds;
        Parts = parts;
        Version = version;
        Triangles = triangles;
    }

    public RlMesh[] Parts { get; }
    public int Version { get; }
    public int Triangles { get; }
    /// <summary>Object-space bounds measured from the uploaded vertices.</summary>
    public Bounds Bounds { get; }
    public int LastUsedFrame { get; set; }
}
