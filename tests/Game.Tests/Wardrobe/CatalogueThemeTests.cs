/*
 * Holds the theme scores of the shipped tables against the look sheet, which describes each item
 * with a text, its themes and its flags. Looks and records are joined by type name within a
 * category. One test checks the score ranges for listed and unlisted themes, another derives
 * themes from words in the look text, and the third uses flags to demand a score of 0. A changed
 * look text can thus require changed scores, and the reverse.
 */
namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>Theme scores read like the item's look, as the look sheet describes it.</summary>
public class CatalogueThemeTests
{
    public static TheoryData<ItemType> Categories() => new(Enum.GetValues<ItemType>());

    private static ShippedCatalogue.Look[] LooksOf(ItemType c) => ShippedCatalogue.Looks[c.ToString()];

    [Theory, MemberData(nameof(Categories))]
    public void Good_fits_score_3_to_5_and_the_rest_0_to_2_dresses_8_to_12_and_up_to_7(ItemType category)
    {
        var table = ShippedCatalogue.Tables[category];
        var looks = LooksOf(category);
        // The None record has no look, hence one fewer. Together with the Single lookup below,
        // this keeps sheet and table in step.
        Assert.Equal(table.Records.Count - 1, looks.Length);
        bool dress = category == ItemType.FullDress;
        foreach (var look in looks)
        {
            var r = table.Records.Single(x => x.TypeName == look.name);
            Assert.Equal(r.itemId, look.itemId);
            Assert.InRange(look.themes.Length, 1, 2);
            foreach (var theme in Enum.GetValues<ThemePool>())
            {
                int s = ShippedCatalogue.Score(r, theme);
                // The two ranges meet without overlapping: a listed theme scores 3 to 5 and any
                // other 0 to 2, or 8 to 12 and 0 to 7 for dresses. A score of 3 in an unlisted
                // theme fails.
                if (look.themes.Contains(theme.ToString())) Assert.InRange(s, dress ? 8 : 3, dress ? 12 : 5);
                else Assert.InRange(s, 0, dress ? 7 : 2);
            }
        }
    }

    /// <summary>
    /// The key may hold several themes parted by a space, and a matching item must fit all of them:
    /// "bikini" asks for a good score in both Beach and Summer.
    /// </summary>
    public static TheoryData<string, string[]> Words() => new()
    {
        { "Beach Summer", new[] { "bikini", "swim", "board shorts", "rash guard", "flip-flops", "sarong" } },
        { "Sport", new[] { "track", "jersey", "sport", "gym", "running", "tennis", "sweatband", "yoga", "cycling", "athletic" } },
        { "School", new[] { "school", "uniform", "backpack", "blazer", "graduation", "study", "lanyard", "sailor", "pinafore" } },
        { "Universe", new[] { "silver", "chrome", "metallic", "star", "galaxy", "planet", "astronaut", "moon", "rocket", "space", "holographic" } },
        { "Ancient", new[] { "crown", "robe", "toga", "tiara", "jewel", "pharaoh", "laurel", "chiton", "brocade", "gladiator", "circlet", "stole" } },
        { "Holiday", new[] { "santa", "reindeer", "holly", "snowflake", "candy-cane", "jingle", "gift", "party", "holiday" } },
    };

    [Theory, MemberData(nameof(Words))]
    public void Items_whose_look_names_a_theme_fit_it_well(string themes, string[] words)
    {
        int seen = 0;
        foreach (var category in Enum.GetValues<ItemType>())
        {
            int good = category == ItemType.FullDress ? 8 : 3;
            var table = ShippedCatalogue.Tables[category];
            // Words match anywhere in the text and without regard to case, so a look that mentions
            // "starfish" would count as "star" and need a good Universe score.
            foreach (var look in LooksOf(category).Where(l => words.Any(w => l.look.Contains(w, StringComparison.OrdinalIgnoreCase))))
            {
                seen++;
                var r = table.Records.Single(x => x.TypeName == look.name);
                foreach (var theme in themes.Split(' ').Select(Enum.Parse<ThemePool>))
                    Assert.True(ShippedCatalogue.Score(r, theme) >= good, $"{category} {look.name} '{look.look}': {theme} only {ShippedCatalogue.Score(r, theme)}");
            }
        }
        // Keeps the test from passing with few or no matches, for example after the look texts
        // were reworded.
        Assert.True(seen >= 10, $"only {seen} looks name {themes}");
    }

    [Theory]
    [InlineData("swim", "Modern School Universe Ancient Holiday")]
    [InlineData("winter", "Summer Beach")]
    public void Swimwear_and_warm_wear_score_0_where_they_plainly_do_not_belong(string flag, string themes)
    {
        foreach (var category in Enum.GetValues<ItemType>())
            foreach (var look in LooksOf(category).Where(l => l.flags.Split(' ').Contains(flag)))
            {
                var r = ShippedCatalogue.Tables[category].Records.Single(x => x.TypeName == look.name);
                foreach (var theme in themes.Split(' ').Select(Enum.Parse<ThemePool>))
                    Assert.Equal(0, ShippedCatalogue.Score(r, theme));
            }
    }
}
