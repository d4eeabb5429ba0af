namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Item models of the Glass category. The numeric values are stored in catalogue tables,
/// profiles, rival presets and item models, so every value stays exactly where it is, gaps and
/// out-of-order family numbers included. The value, not the number in the name, names the model.
/// </summary>
public enum GlassType
{
    None = 0,
    Glass1 = 1,
    Glass2 = 2,
    Glass3 = 3,
    Glass4 = 4,
    Glass5 = 5,
    Glass6 = 6,
    Glass7 = 7,
    Glass8 = 8,
    Glass9 = 9,
    Glass10 = 10,
    Glass11 = 11,
    Glass12 = 12,
    Glass13 = 13,
    Glass14 = 14,
    Glass15 = 15,
    Glass16 = 16,
    Glass17 = 17,
    Glass18 = 18,
    Glass19 = 19,
    Glass20 = 20,
    Glass21 = 21,
    Glass22 = 22,
    Glass23 = 23,
    Glass24 = 24,
    Glass25 = 25,
    Glass26 = 26,
    Glass27 = 27,
    Glass28 = 28,
}
