/*
 * Turns an expression value into a face recipe. Eyes, mouth and extras come from a fixed table
 * row, while the eye and lip colours are picked from two short lists by a generator seeded with
 * text built from the value. A row's position is its value, so the lookup and the count stay right
 * only while existing rows keep their places and new ones go at the end.
 */
using RunwayRush.Engine;
using E = RunwayRush.Content.EyeKind;
using M = RunwayRush.Content.MouthKind;
using X = RunwayRush.Content.FaceExtra;

namespace RunwayRush.Content;

/// <summary>The expression items: one hand-picked eye, mouth and extras combination per value, colours seeded.</summary>
public static class EmotionFaces
{
    /// <summary>
    /// Value v reads row v - 1, so inserting, removing or moving a row changes the face of the
    /// values after it. The numbers beside the rows stop matching the value after 22: value 23
    /// reads index 22, the row marked 24, with heart eyes and a kiss.
    /// </summary>
    private static readonly (E eyes, M mouth, X extras)[] Table =
    [
        (E.Happy, M.Grin, X.Blush),                     // 1
        (E.Wink, M.Tongue, X.Blush),                    // 2
        (E.Heart, M.Smile, X.BlushLines),               // 3
        (E.Star, M.Laugh, X.Blush),                     // 4
        (E.Sparkle, M.O, X.Blush | X.Brows),            // 5
        (E.Closed, M.Cat, X.BlushLines),                // 6
        (E.Surprised, M.O, X.Sweat),                    // 7
        (E.Angry, M.Frown, X.Brows),                    // 8
        (E.Sad, M.Wavy, X.Tears),                       // 9
        (E.Sleepy, M.Small, X.None),                    // 10
        (E.Dizzy, M.Wavy, X.Sweat),                     // 11
        (E.Cross, M.Laugh, X.BlushLines),               // 12
        (E.Lashes, M.Kiss, X.Lipstick | X.Blush),       // 13
        (E.Side, M.Flat, X.Brows | X.Sweat),            // 14
        (E.Open, M.Teeth, X.Freckles),                  // 15
        (E.Teary, M.Pout, X.Blush),                     // 16
        (E.Lashes, M.Smile, X.Lipstick | X.BeautyMark), // 17
        (E.Happy, M.Cat, X.HeartSticker | X.Blush),     // 18
        (E.Open, M.Tongue, X.StarSticker),              // 19
        (E.Wink, M.Kiss, X.Lipstick),                   // 20
        (E.Sparkle, M.Laugh, X.StarSticker | X.Blush),  // 21
        (E.Closed, M.Smile, X.Freckles | X.Blush),      // 22
        (E.Heart, M.Kiss, X.Lipstick | X.BlushLines),   // 24 (value 23)
        (E.Star, M.Grin, X.HeartSticker),               // 25
        (E.Angry, M.Teeth, X.Sweat | X.Brows),          // 26
        (E.Surprised, M.Wavy, X.BlushLines),            // 27
        (E.Sleepy, M.O, X.Tears),                       // 28
        (E.Side, M.Smile, X.BeautyMark | X.Lipstick),   // 29
        (E.Happy, M.Teeth, X.Freckles | X.StarSticker), // 30
        (E.Lashes, M.Pout, X.Lipstick | X.HeartSticker),// 31
        (E.Open, M.Laugh, X.Blush | X.Brows),           // 32
    ];

    /// <summary>
    /// The seeded pick depends on this list's order and length, so editing either can recolour
    /// existing expressions; the lip list behaves the same way.
    /// </summary>
    private static readonly Color[] EyeColors =
    [
        Pastel.Hex(0x4A2F3A), Pastel.Hex(0x3D6FB6), Pastel.Hex(0x2E8B6E), Pastel.Hex(0x7B4A8C), Pastel.Hex(0x8A5A44),
        Pastel.Hex(0xC0436E), Pastel.Hex(0x3B8FA8),
    ];

    private static readonly Color[] LipColors =
    [
        Pastel.Hex(0xE8436A), Pastel.Hex(0xFA38D1), Pastel.Hex(0xD0507A), Pastel.Hex(0xFF6F61), Pastel.Hex(0xB03A78),
    ];

    /// <summary>
    /// Also the highest valid value, because values start at 1.
    /// </summary>
    public static int Count => Table.Length;

    /// <summary>The recipe of expression value 1..31 (value order, not the number in the name).</summary>
    public static FaceRecipe For(int value)
    {
        // Zero, negative values and values past the last row get the default recipe, which also
        // keeps the index below in range.
        if (value < 1 || value > Table.Length) return FaceRecipe.Default;
        var (eyes, mouth, extras) = Table[value - 1];
        // Value 5 seeds with "Emotion5". Eyes are drawn before lips from the same generator, so
        // swapping or adding draws changes the colours.
        var rng = Seeded.For("Emotion" + value);
        return new FaceRecipe(eyes, mouth, extras, rng.Pick(EyeColors), rng.Pick(LipColors));
    }
}
