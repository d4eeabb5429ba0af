/*
 * Marks how well the worn outfit suits the level's theme. CheckOutfit first resets the rows and
 * marks, then reads the player, the catalogue and the theme, and passes each category to Mark.
 * Mark turns on one of three marks, using ThemeScore and the category's threshold. A worn dress
 * replaces the shirt and skirt rows, so that choice comes last.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The outfit check, half a second after the cabin opens.
public partial class CanvasCabin
{
    /// <summary>Shows every row and, per category, the mark of what the player wears.</summary>
    public void CheckOutfit()
    {
        foreach (var row in Rows()) row.SetActive(true);
        // Mark only turns marks on, so without this reset a mark from an earlier check would stay
        // lit beside the new one.
        foreach (var mark in Marks()) mark.SetActive(false);

        // Without a player, each category below falls back to None and shows its empty mark.
        var player = PlayerController.Exists() ? PlayerController.ins : null;
        var config = Config();
        // Without a current theme the outfit is scored against Modern.
        var theme = CurrentTheme()?.theme ?? ThemePool.Modern;

        Mark(hatPerfect, hatNotBad, hatEmpty, player?.hatType ?? HatType.None, v => config?.GetHatData(v), theme, FitScore);
        Mark(shirtPerfect, shirtNotBad, shirtEmpty, player?.shirtType ?? ShirtType.None, v => config?.GetShirtData(v), theme, FitScore);
        Mark(skirtPerfect, skirtNotBad, skirtEmpty, player?.skirtType ?? SkirtType.None, v => config?.GetSkirtData(v), theme, FitScore);
        Mark(shoePerfect, shoeNotBad, shoeEmpty, player?.shoeType ?? ShoeType.None, v => config?.GetShoeData(v), theme, FitScore);
        Mark(hairPerfect, hairNotBad, hairEmpty, player?.hairType ?? HairType.None, v => config?.GetHairData(v), theme, FitScore);
        Mark(wingPerfect, wingNotBad, wingEmpty, player?.wingType ?? WingType.None, v => config?.GetWingData(v), theme, FitScore);
        Mark(glassPerfect, glassNotBad, glassEmpty, player?.glassType ?? GlassType.None, v => config?.GetGlassData(v), theme, FitScore);
        Mark(neckPerfect, neckNotBad, neckEmpty, player?.neckType ?? NeckType.None, v => config?.GetNeckData(v), theme, FitScore);
        Mark(bagPerfect, bagNotBad, bagEmpty, player?.bagType ?? BagType.None, v => config?.GetBagData(v), theme, FitScore);
        Mark(emotionPerfect, emotionNotBad, emotionEmpty, player?.emotionType ?? EmotionType.None, v => config?.GetEmotionData(v), theme, FitScore);

        var dress = player?.dressType ?? FullDressType.None;
        if (dress != FullDressType.None)
        {
            // The shirt and skirt were marked above, but their rows are hidden while a dress is
            // worn.
            groupDress.SetActive(true);
            groupShirt.SetActive(false);
            groupSkirt.SetActive(false);
            Mark(dressPerfect, dressNotBad, dressEmpty, dress, v => config?.GetDressData(v), theme, DressFitScore);
        }
        else
        {
            groupDress.SetActive(false);
            dressEmpty.SetActive(true);
        }
    }

    /// <summary>
    /// The theme score of a worn value's record; a value the catalogue does not know, or a record
    /// without a score for the theme, counts as 0 (an ordinary fit, never a crash).
    /// </summary>
    internal static int ThemeScore(CatalogueRecord? record, ThemePool theme) =>
        record != null && record.mappingDict.TryGetValue(theme, out int score) ? score : 0;

    private static void Mark<T>(GameObject perfect, GameObject notBad, GameObject empty, T value,
        Func<T, CatalogueRecord?> record, ThemePool theme, int threshold) where T : struct, Enum
    {
        // An enum value of 0 means nothing is worn, so the catalogue is not asked.
        if (Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) == 0)
        {
            empty.SetActive(true);
            return;
        }
        // The threshold itself counts as a fit: with FitScore 3, a hat scoring 3 is perfect and 2
        // is not bad, while a dress scoring 7 misses its 8. A missing catalogue scores 0, hence
        // not bad.
        bool fits = ThemeScore(record(value), theme) >= threshold;
        (fits ? perfect : notBad).SetActive(true);
    }

    /// <summary>
    /// A new category's three marks must be added here too, or CheckOutfit will not clear them.
    /// </summary>
    private GameObject[] Marks() =>
    [
        hatPerfect, hatNotBad, hatEmpty, shirtPerfect, shirtNotBad, shirtEmpty, dressPerfect, dressNotBad, dressEmpty,
        skirtPerfect, skirtNotBad, skirtEmpty, shoePerfect, shoeNotBad, shoeEmpty, hairPerfect, hairNotBad, hairEmpty,
        wingPerfect, wingNotBad, wingEmpty, glassPerfect, glassNotBad, glassEmpty, neckPerfect, neckNotBad, neckEmpty,
        bagPerfect, bagNotBad, bagEmpty, emotionPerfect, emotionNotBad, emotionEmpty,
    ];
}
