using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;
using RunwayRush.Content.Support;

namespace RunwayRush.Content.Wardrobe;

/// <summary>The state of one wearable model while its family builds it.</summary>
public sealed class ModelBuild
{
    public ModelBuild(ItemLook look, GameObject root)
    {
        Look = look;
        Root = root;
        Rng = look.Rng();
    }

    public ItemLook Look { get; }
    public GameObject Root { get; }

    /// <summary>The item's own random stream (shape and palette choices).</summary>
    public Seeded Rng;

    public WearType WearType { get; set; } = WearType.ModelType;

    /// <summary>The material a material-worn item (or an expression) puts on the body.</summary>
    public Material? Mate { get; set; }

    public Texture? HairTex { get; set; }

    /// <summary>Set by animated garments: which bones their animator drives.</summary>
    public GarmentRig? Garment { get; set; }

    public Transform T => Root.Transform;

    /// <summary>The variant's entry of a palette list (wrapping).</summary>
    public T ByVariant<T>(params T[] options) => options[Look.Variant % options.Length];
}
