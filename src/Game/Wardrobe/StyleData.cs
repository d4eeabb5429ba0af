using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// One style of the collection: a title, an outfit pack or an effect. The profile stores the
/// chosen pack and effect as whole records; a record of type 0 with id 0 means nothing chosen.
/// </summary>
public sealed class StyleData
{
    public StyleType type;
    public int styleId;
    public Currency currency;
    public Sprite? icon;
    public string name = "";
    public int starRequired;
    public string titTxt = "";
    public GameObject? effectPrefab;
    public string skinColorCode = "";
    public EmotionType emoType;
    public ShirtType shirtType;
    public SkirtType skirtType;
    public HairType hairType;
    public ShoeType shoeType;
}
