namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the Bag category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum BagType
{
    None = 0,
    Bag1 = 1,
    Bag2 = 2,
    Bag3 = 3,
    Bag4 = 4,
    Bag5 = 5,
    Bag6 = 6,
    Bag7 = 7,
    Bag8 = 8,
    Bag9 = 9,
    Bag10 = 10,
    Bag11 = 11,
    Bag12 = 12,
    Bag13 = 13,
    Bag14 = 14,
    Bag15 = 15,
    Bag16 = 16,
    Bag17 = 17,
    Bag18 = 18,
    Bag19 = 19,
    Bag20 = 20,
    Bag21 = 21,
}
