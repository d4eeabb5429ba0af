/*
 * Holds the fixed data for the default look-book scene: the outfits, the motion of each figure and
 * the items on display. Build dresses figure i from Outfits[i] and gives its driver States[i] and
 * Speeds[i], so the three arrays run in parallel and a new outfit needs an entry in each. Item
 * values are enum members cast to int, and the ItemType beside each one tells which enum the
 * number belongs to. When Build is given a category, it reads none of these arrays.
 */
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

public static partial class WardrobeShowcase
{
    /// <summary>
    /// Lets each outfit be written as a plain argument list; it returns the params array unchanged,
    /// so the order of the items is the order in which Build puts them on.
    /// </summary>
    private static (ItemType, int)[] Outfit(params (ItemType, int)[] items) => items;

    /// <summary>Nine full outfits across the themes, each shown with one motion.</summary>
    private static readonly (ItemType, int)[][] Outfits =
    [
        Outfit((ItemType.Hair, (int)HairType.Hair3), (ItemType.Emotion, (int)EmotionType.Emotion2), (ItemType.Shirt, (int)ShirtType.Shirt11),
            (ItemType.Skirt, (int)SkirtType.Skirt1), (ItemType.Shoe, (int)ShoeType.Shoe10), (ItemType.Hat, (int)HatType.Bow1)),
        Outfit((ItemType.Hair, (int)HairType.Hair6), (ItemType.Emotion, (int)EmotionType.Emotion8), (ItemType.Shirt, (int)ShirtType.Swim1),
            (ItemType.Skirt, (int)SkirtType.Swim1), (ItemType.Shoe, (int)ShoeType.Shoe8), (ItemType.Hat, (int)HatType.Hat5), (ItemType.Glass, (int)GlassType.Glass5)),
        Outfit((ItemType.Hair, (int)HairType.Hair4), (ItemType.Emotion, (int)EmotionType.Emotion3), (ItemType.FullDress, (int)FullDressType.Dress3),
            (ItemType.Shoe, (int)ShoeType.Shoe4), (ItemType.Wing, (int)WingType.Wing1)),
        Outfit((ItemType.Hair, (int)HairType.Hair5), (ItemType.Emotion, (int)EmotionType.Emotion4), (ItemType.FullDress, (int)FullDressType.Dress4),
            (ItemType.Shoe, (int)ShoeType.Shoe5), (ItemType.Hat, (int)HatType.Hat4), (ItemType.Neck, (int)NeckType.Necklace4)),
        Outfit((ItemType.Hair, (int)HairType.Hair8), (ItemType.Emotion, (int)EmotionType.Emotion7), (ItemType.FullDress, (int)FullDressType.Dress7),
            (ItemType.Shoe, (int)ShoeType.Shoe12), (ItemType.Bag, (int)BagType.Bag7), (ItemType.Neck, (int)NeckType.Scarf7)),
        Outfit((ItemType.Hair, (int)HairType.Hair7), (ItemType.Emotion, (int)EmotionType.Emotion6), (ItemType.Shirt, (int)ShirtType.Shirt3),
            (ItemType.Skirt, (int)SkirtType.Trouser3), (ItemType.Shoe, (int)ShoeType.Shoe3), (ItemType.Hat, (int)HatType.HeadPhone2)),
        Outfit((ItemType.Hair, (int)HairType.Hair1), (ItemType.Emotion, (int)EmotionType.Emotion1), (ItemType.Shirt, (int)ShirtType.Coat7),
            (ItemType.Skirt, (int)SkirtType.Trouser1), (ItemType.Shoe, (int)ShoeType.Shoe9), (ItemType.Hat, (int)HatType.Hat1), (ItemType.Bag, (int)BagType.Bag1)),
        Outfit((ItemType.Hair, (int)HairType.Hair10), (ItemType.Emotion, (int)EmotionType.Emotion11), (ItemType.Shirt, (int)ShirtType.Shirt10),
            (ItemType.Skirt, (int)SkirtType.Trouser11), (ItemType.Shoe, (int)ShoeType.Shoe11), (ItemType.Hat, (int)HatType.Band5), (ItemType.Bag, (int)BagType.Bag3)),
        Outfit((ItemType.Hair, (int)HairType.Hair12), (ItemType.Emotion, (int)EmotionType.Emotion5), (ItemType.FullDress, (int)FullDressType.Dress5),
            (ItemType.Shoe, (int)ShoeType.Shoe6), (ItemType.Hat, (int)HatType.Hat8), (ItemType.Wing, (int)WingType.Wing4)),
    ];

    /// <summary>
    /// ShowcaseDriver replays the state every 3.2 seconds. "Move" appears three times, at indexes
    /// 0, 1 and 7, and those figures differ by their speeds of 0, 0.5 and 1.
    /// </summary>
    private static readonly string[] States = ["Move", "Move", "Dance", "Cheer", "PoseTwirl", "Cute", "Jump", "Move", "PoseHeart"];
    /// <summary>
    /// Must be at least as long as Outfits, or Build's indexing throws.
    /// </summary>
    private static readonly float[] Speeds = [0f, 0.5f, 0f, 0f, 0f, 0f, 0f, 1f, 0f];

    /// <summary>
    /// Build sets item i at x = -1.25 + 0.5 * i, so six items run from -1.25 to 1.25 and the row is
    /// centred; a seventh would land at 1.75 and need a new starting point.
    /// </summary>
    private static readonly (ItemType, int)[] Displays =
    [
        (ItemType.Hat, (int)HatType.Hat7), (ItemType.Shoe, (int)ShoeType.Shoe7), (ItemType.Bag, (int)BagType.Bag5),
        (ItemType.FullDress, (int)FullDressType.Dress10), (ItemType.Hair, (int)HairType.Hair4), (ItemType.Emotion, (int)EmotionType.Emotion3),
    ];
}
