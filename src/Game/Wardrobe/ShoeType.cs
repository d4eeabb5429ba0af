namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the Shoe category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum ShoeType
{
    None = 0,
    Shoe1 = 1,
    Shoe2 = 2,
    Shoe3 = 3,
    Shoe4 = 4,
    Shoe5 = 5,
    Shoe6 = 6,
    Shoe7 = 7,
    Shoe8 = 8,
    Shoe9 = 9,
    Shoe10 = 10,
    Shoe11 = 11,
    Shoe12 = 12,
    Shoe13 = 13,
    Shoe14 = 14,
    Shoe15 = 15,
    Shoe16 = 16,
    Shoe17 = 17,
    Shoe18 = 18,
    Shoe19 = 19,
    Shoe20 = 20,
    Shoe21 = 21,
    Shoe22 = 22,
    Shoe23 = 23,
    Shoe24 = 24,
    Shoe25 = 25,
    Shoe26 = 26,
    Shoe27 = 27,
    Shoe28 = 28,
}
