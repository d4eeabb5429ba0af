namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The category of a wearable item. The value is stored (records, item models, analytics) and
/// the name is used as text ("FullDress" for category 6), so neither may change.
/// </summary>
public enum ItemType
{
    Hat = 0,
    Skirt = 1,
    Shirt = 2,
    Shoe = 3,
    Emotion = 4,
    Hair = 5,
    FullDress = 6,
    Glass = 7,
    Bag = 8,
    Wing = 9,
    Neck = 10,
}
