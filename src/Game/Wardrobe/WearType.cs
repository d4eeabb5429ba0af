namespace RunwayRush.Game.Wardrobe;

/// <summary>How an item model is put on a character.</summary>
public enum WearType
{
    /// <summary>A separate model attached at the category's attachment point.</summary>
    ModelType = 0,

    /// <summary>No model: the item's material goes on the body meshes.</summary>
    MaterialType = 1,

    /// <summary>A model with its own animation, at the category's alternative point.</summary>
    AdvancedType = 2,
}
