namespace RunwayRush.Game.Wardrobe;

/// <summary>The kind of a style record.</summary>
public enum StyleType
{
    /// <summary>A title shown above the player.</summary>
    Title = 0,

    /// <summary>A complete outfit (expression, shirt, skirt, hair, shoes).</summary>
    OutfitPack = 1,

    /// <summary>A visual effect attached to the player.</summary>
    Effect = 2,
}
