namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the FullDress category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum FullDressType
{
    None = 0,
    Dress1 = 1,
    Dress2 = 2,
    Dress3 = 3,
    Dress4 = 4,
    Dress5 = 5,
    Dress6 = 6,
    Dress7 = 7,
    Dress8 = 8,
    Dress9 = 9,
    Dress10 = 10,
    Dress11 = 11,
    Dress12 = 12,
    Dress13 = 13,
    Dress14 = 14,
    Dress15 = 15,
    Dress16 = 16,
    Dress17 = 17,
    Dress19 = 18,
    Dress20 = 19,
    Dress21 = 20,
    Dress22 = 21,
    Dress23 = 22,
    Dress24 = 23,
    Dress25 = 24,
    Dress26 = 25,
    Dress27 = 26,
    Dress28 = 27,
    Dress29 = 28,
    Dress30 = 29,
    Dress31 = 30,
    Dress32 = 31,
}
