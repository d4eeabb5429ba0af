/*
 * Chooses the eyes, mouth, extras and colours of an expression item and returns them as a
 * FaceRecipe. For draws the two colours from the look's own generator, then searches the mood
 * table and uses the variant to choose a take. A look outside the table gets its eyes and mouth
 * from further draws on the same generator.
 */
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using E = RunwayRush.Content.Wardrobe.EyeKind;
using M = RunwayRush.Content.Wardrobe.MouthKind;
using X = RunwayRush.Content.Wardrobe.FaceExtra;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// The expression items: each look of the sheet is a mood with up to four takes (variants), so
/// repeats of a mood read as the same feeling but are told apart at a glance.
/// </summary>
public static class EmotionFaces
{
    /// <summary>
    /// Extras are flags joined with |. A row may have fewer takes than the others but never none,
    /// since For divides by its length.
    /// </summary>
    private static readonly Dictionary<string, (E eyes, M mouth, X extras)[]> Moods = new()
    {
        ["cool smirk"] = [(E.Side, M.Smirk, X.BeautyMark | X.Brows), (E.Sleepy, M.Smirk, X.Lipstick), (E.Lashes, M.Smirk, X.Brows), (E.Wink, M.Smirk, X.StarSticker)],
        ["bright eager smile"] = [(E.Sparkle, M.Grin, X.Blush), (E.Open, M.Laugh, X.Freckles), (E.Happy, M.Grin, X.Blush | X.Brows), (E.Open, M.Teeth, X.StarSticker)],
        ["starry-eyed wonder"] = [(E.Star, M.O, X.Blush), (E.Sparkle, M.O, X.StarSticker), (E.Star, M.Laugh, X.BlushLines), (E.Star, M.Small, X.StarSticker | X.Blush)],
        ["serene regal gaze"] = [(E.Closed, M.Small, X.Lipstick), (E.Lashes, M.Smile, X.BeautyMark | X.Lipstick), (E.Sleepy, M.Small, X.Lipstick), (E.Closed, M.Pout, X.Lipstick | X.Blush)],
        ["sunny grin"] = [(E.Happy, M.Laugh, X.Blush), (E.Happy, M.Teeth, X.Freckles), (E.Wink, M.Grin, X.Freckles | X.Blush), (E.Happy, M.Tongue, X.Freckles)],
        ["determined game face"] = [(E.Angry, M.Flat, X.Brows), (E.Angry, M.Teeth, X.Sweat), (E.Open, M.Grin, X.Brows | X.Sweat), (E.Angry, M.Smirk, X.Brows)],
        ["rosy-cheeked joy"] = [(E.Happy, M.Smile, X.Blush), (E.Closed, M.Cat, X.BlushLines), (E.Heart, M.Smile, X.Blush), (E.Happy, M.Grin, X.HeartSticker | X.Blush)],
        ["relaxed wink"] = [(E.Wink, M.Smile, X.Blush), (E.Wink, M.Tongue, X.Freckles), (E.Wink, M.Kiss, X.Lipstick), (E.Wink, M.Cat, X.Blush)],
    };

    /// <summary>
    /// The pick depends on the list's length and order, so adding or moving a colour can recolour
    /// existing items; the same goes for LipColors.
    /// </summary>
    private static readonly Color[] EyeColors =
    [
        Palette.Hex(0x4A2F3A), Palette.Hex(0x3D6FB6), Palette.Hex(0x2E8B6E), Palette.Plum, Palette.Cocoa,
        Palette.Hex(0xC0436E), Palette.Hex(0x3B8FA8),
    ];

    private static readonly Color[] LipColors =
    [
        Palette.Cherry, Palette.HotPink, Palette.Hex(0xD0507A), Palette.Hex(0xFF6F61), Palette.Hex(0xB03A78),
    ];

    public static IEnumerable<string> MoodNames => Moods.Keys;

    /// <summary>The recipe of an expression item; a look the table does not know gets a seeded mix.</summary>
    public static FaceRecipe For(ItemLook look)
    {
        // Colours are drawn before the mood is known, so the draw order is the same for known and
        // unknown looks.
        var rng = look.Rng();
        var eye = rng.Pick(EyeColors);
        var lip = rng.Pick(LipColors);
        foreach (var (mood, takes) in Moods)
        {
            // A Dictionary promises no order, so no look should match two moods.
            if (!look.Has(mood)) continue;
            // Variants past the end wrap round: variant 5 of four takes gives take 1. Variant must
            // not be negative.
            var (eyes, mouth, extras) = takes[look.Variant % takes.Length];
            return new FaceRecipe(eyes, mouth, extras, eye, lip);
        }
        var kinds = Enum.GetValues<E>();
        var mouths = Enum.GetValues<M>();
        // Eyes are drawn before the mouth, over all values of each enum, so a new enum value can
        // change these faces. Range has to exclude its upper bound for the index to stay valid.
        return new FaceRecipe(kinds[rng.Range(0, kinds.Length)], mouths[rng.Range(0, mouths.Length)], X.Blush, eye, lip);
    }
}
