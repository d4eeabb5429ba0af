using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>How <see cref="CharacterRig.Build"/> dresses up a new figure.</summary>
public sealed class RigOptions
{
    public string Name { get; init; } = "Character";

    /// <summary>The component put on the root: <see cref="Character"/> or a subclass (the player, a rival).</summary>
    public Type CharacterType { get; init; } = typeof(Character);

    /// <summary>The skin material of the six skin meshes; a new one in <see cref="SkinColor"/> when absent.</summary>
    public Material? SkinMaterial { get; init; }

    public Color SkinColor { get; init; } = RigMaterials.DefaultSkin;

    /// <summary>The player's extra nodes: effect points, the text holder and the ground circles.</summary>
    public bool PlayerExtras { get; init; }

    /// <summary>Uniform size of the figure (1 is about 1.4 units tall).</summary>
    public float Scale { get; init; } = 1f;
}
