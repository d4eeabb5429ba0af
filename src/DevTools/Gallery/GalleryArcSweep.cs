using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>Sweeps a radial-fill material's "_Arc2" from 0 to 360 degrees and round again.</summary>
public sealed class GalleryArcSweep : Behaviour
{
    public Material? Material { get; set; }
    public float Period { get; set; } = 3f;

    protected override void Update()
    {
        if (Material is null) return;
        float t = Time.TimeSinceStart % Period / Period;
        Material.SetFloat("_Arc2", t * 420f); // lingers full for a moment
    }
}
