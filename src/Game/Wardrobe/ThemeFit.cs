using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// How well items fit a theme, the rule the shelves, the cabin check, the instant verdict and the
/// judging all share. An item fits with a theme score of <see cref="FitScore"/> or more, a full
/// dress with <see cref="DressFitScore"/> or more. A contestant's base score is two fifths of the
/// theme scores of its eleven worn records, taken up. A record or score missing from the catalogue
/// counts 0: the shipped catalogue holds them all, and a hole in authored data must not stop a show.
/// </summary>
public static class ThemeFit
{
    public const int FitScore = 3;
    public const int DressFitScore = 8;

    /// <summary>The fit threshold of a category: 8 for a full dress, 3 for every other.</summary>
    public static int Threshold(ItemType category) => category == ItemType.FullDress ? DressFitScore : FitScore;

    /// <summary>A record's score for the theme; 0 for no record or no score.</summary>
    public static int ScoreOf(CatalogueRecord? record, ThemePool theme) =>
        record != null && record.mappingDict.TryGetValue(theme, out int score) ? score : 0;

    /// <summary>The theme's score of the record of what the character wears in a category (warned when missing).</summary>
    public static int WornScore(GameConfig config, Character c, ItemType category, ThemePool theme)
    {
        var record = CategorySlots.Of(category).WornRecord(config, c);
        if (record != null && record.mappingDict.TryGetValue(theme, out int score)) return score;
        Log.Warning($"no {theme} score for the worn {category}");
        return 0;
    }

    /// <summary>True when what the character wears in the category fits the theme.</summary>
    public static bool IsPerfect(GameConfig config, Character c, ItemType category, ThemePool theme) =>
        WornMark(config, c, category, theme) == FitMark.Perfect;

    /// <summary>The mark of a theme score in a category: perfect at the category's threshold or above, else good.</summary>
    public static FitMark MarkOf(int score, ItemType category) => score >= Threshold(category) ? FitMark.Perfect : FitMark.Good;

    /// <summary>The mark of a record for the theme (no record or no score: good).</summary>
    public static FitMark MarkOf(CatalogueRecord? record, ItemType category, ThemePool theme) => MarkOf(ScoreOf(record, theme), category);

    /// <summary>The mark of what the character wears in the category.</summary>
    public static FitMark WornMark(GameConfig config, Character c, ItemType category, ThemePool theme) =>
        MarkOf(WornScore(config, c, category, theme), category);

    /// <summary>The theme scores of the eleven worn records (an empty slot counts with its "none" record).</summary>
    public static int OutfitSum(GameConfig config, Character c, ThemePool theme)
    {
        int sum = 0;
        foreach (var slot in CategorySlots.All) sum += WornScore(config, c, slot.Category, theme);
        return sum;
    }

    /// <summary>Two fifths of the outfit sum, taken up: single precision, divide by 5 first, then double.</summary>
    public static int BaseScore(int sum)
    {
        float fifth = sum / 5f;
        float doubled = 2f * fifth;
        return (int)MathF.Ceiling(doubled);
    }

    /// <summary>The base score of what a contestant wears now.</summary>
    public static int BaseScore(GameConfig config, Character c, ThemePool theme) => BaseScore(OutfitSum(config, c, theme));
}
