namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The moving parts of an animated garment: which body bones it copies (a coat's sleeves follow
/// the arms, a wide trouser's legs follow the legs, a bodice follows the spine) and which flowing
/// parts sway with speed (a skirt or hem, coat tails or a cape).
/// </summary>
public sealed class GarmentRig
{
    /// <summary>Body bones mirrored by garment nodes named "G." + bone ("G.ArmL" follows "ArmL").</summary>
    public List<string> Follows { get; } = new();

    /// <summary>Nodes that flare and swing like a skirt hem: scale out with speed, turns and jumps.</summary>
    public List<string> Flares { get; } = new();

    /// <summary>Nodes that trail behind like tails or a cape: lift backwards with speed.</summary>
    public List<string> Trails { get; } = new();

    /// <summary>How strongly the flowing parts move (1 = a light summer skirt).</summary>
    public float Flow { get; set; } = 1f;
}
