namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the Wing category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum WingType
{
    None = 0,
    Wing1 = 1,
    Wing2 = 2,
    Wing3 = 3,
    Wing4 = 4,
    Wing5 = 5,
    Wing6 = 6,
    Wing7 = 7,
    Wing8 = 8,
    Wing9 = 9,
    Wing10 = 10,
    Wing11 = 11,
    Wing12 = 12,
    Wing13 = 13,
    Wing14 = 14,
    Wing15 = 15,
    Wing16 = 16,
    Wing17 = 17,
    Wing18 = 18,
    Wing19 = 19,
    Wing20 = 20,
    Wing21 = 21,
    Wing22 = 22,
    Wing23 = 23,
    Wing24 = 24,
    Wing25 = 25,
    Wing26 = 26,
    Wing27 = 27,
    Wing28 = 28,
    Wing29 = 29,
    Wing30 = 30,
    Wing31 = 31,
    Wing32 = 32,
    Wing33 = 33,
    Wing34 = 34,
}
