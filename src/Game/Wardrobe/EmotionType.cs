namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the Emotion (a facial expression worn like an item) category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum EmotionType
{
    None = 0,
    Emotion1 = 1,
    Emotion2 = 2,
    Emotion3 = 3,
    Emotion4 = 4,
    Emotion5 = 5,
    Emotion6 = 6,
    Emotion7 = 7,
    Emotion8 = 8,
    Emotion9 = 9,
    Emotion10 = 10,
    Emotion11 = 11,
    Emotion12 = 12,
    Emotion13 = 13,
    Emotion14 = 14,
    Emotion15 = 15,
    Emotion16 = 16,
    Emotion17 = 17,
    Emotion18 = 18,
    Emotion19 = 19,
    Emotion20 = 20,
    Emotion21 = 21,
    Emotion22 = 22,
    Emotion24 = 23,
    Emotion25 = 24,
    Emotion26 = 25,
    Emotion27 = 26,
    Emotion28 = 27,
    Emotion29 = 28,
    Emotion30 = 29,
    Emotion31 = 30,
    Emotion32 = 31,
}
