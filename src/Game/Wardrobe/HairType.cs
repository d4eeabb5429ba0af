namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the Hair category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum HairType
{
    None = 0,
    Hair1 = 1,
    Hair2 = 2,
    Hair3 = 3,
    Hair4 = 4,
    Hair5 = 5,
    Hair6 = 6,
    Hair7 = 7,
    Hair8 = 8,
    Hair9 = 9,
    Hair10 = 10,
    Hair11 = 11,
    Hair12 = 12,
    Hair13 = 13,
    Hair14 = 14,
    Hair15 = 15,
    Hair16 = 16,
    Hair17 = 17,
    Hair18 = 18,
    Hair19 = 19,
    Hair20 = 20,
    Hair21 = 21,
    Hair24 = 22,
    Hair22 = 23,
    Hair23 = 24,
    Hair25 = 25,
    Hair26 = 26,
    Hair27 = 27,
    Hair28 = 28,
    Hair29 = 29,
    Hair30 = 30,
    Hair31 = 31,
    Hair32 = 32,
    Hair33 = 33,
    Hair34 = 34,
}
