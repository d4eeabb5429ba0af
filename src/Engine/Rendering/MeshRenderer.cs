namespace RunwayRush.Engine;

/// <summary>Draws a shared mesh with a material at its object's transform.</summary>
public class MeshRenderer : Behaviour
{
    public Mesh? SharedMesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Static map geometry: merged into large per-material meshes when a level is built.</summary>
    public bool IsStatic { get; set; }
}
