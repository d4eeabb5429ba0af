namespace RunwayRush.Engine.Desktop;

/// <summary>The merged static geometry of one material: world-space chunks drawn without a transform.</summary>
public sealed class StaticBatch
{
    internal StaticBatch(Material material, List<MeshChunk> chunks, int sourceCount)
    {
        Material = material;
        Chunks = chunks;
        SourceCount = sourceCount;
    }

    public Material Material { get; }
    public IReadOnlyList<MeshChunk> Chunks { get; }
    /// <summary>How many renderers were merged into it.</summary>
    public int SourceCount { get; }
    /// <summary>The renderer's GPU copy of the chunks (owned and released by the renderer).</summary>
    public object? Gpu { get; set; }
}
