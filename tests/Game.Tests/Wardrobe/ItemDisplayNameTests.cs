/*
 * Checks that a catalogue record reads by its displayName when it has one, and otherwise by its
 * enumerator name split into words by CatalogueBase.Spaced. The first test runs once per category
 * on the tables in the source content folder. The second works on a hat record built in memory.
 */
namespace RunwayRush.Game.Tests.Wardrobe;

public sealed class ItemDisplayNameTests
{
    public static TheoryData<ItemType> Categories() => new(Enum.GetValues<ItemType>());

    // The loaded tables carry the look sheet's titles: every item a person can meet has a name in
    // words, distinct within its category, and never its enumerator name.
    [Theory, MemberData(nameof(Categories))]
    public void Every_loaded_item_reads_by_its_title_distinct_in_its_category(ItemType category)
    {
        var info = Catalogue.Of(category);
        var table = (CatalogueTable)new CatalogueTableLoader(() => ShippedCatalogue.SourceRoot).Load(info.Address)!;
        var titles = new HashSet<string>(StringComparer.Ordinal);
        // Records of type value 0 are left out, so they may go without a title.
        foreach (var r in table.Records.Where(r => r.TypeValue != 0))
        {
            Assert.False(string.IsNullOrWhiteSpace(r.displayName), $"{category} {r.TypeName} has no display name");
            Assert.NotEqual(r.TypeName, r.DisplayName);
            Assert.NotEqual(CatalogueBase.Spaced(r.TypeName), r.DisplayName);
            Assert.True(titles.Add(r.DisplayName), $"{category}: \"{r.DisplayName}\" names two items");
        }
        // Without this, a table with no records beyond type 0 would pass with nothing checked.
        Assert.NotEmpty(titles);
    }

    [Theory]
    [InlineData("HeadPhone12", "Head Phone 12")]
    [InlineData("Trouser13", "Trouser 13")]
    [InlineData("Dress1", "Dress 1")]
    [InlineData("None", "None")]
    public void A_record_without_a_title_reads_its_value_name_in_words(string valueName, string expected)
    {
        Assert.Equal(expected, CatalogueBase.Spaced(valueName));
        // A name that HatType does not define becomes None, so the hat is then checked with None's
        // name while the line above still covers the given text.
        var hat = new HatData { type = Enum.TryParse<HatType>(valueName, out var t) ? t : HatType.None };
        Assert.Equal(CatalogueBase.Spaced(hat.TypeName), hat.DisplayName);
        hat.displayName = "Velvet Beret";
        Assert.Equal("Velvet Beret", hat.DisplayName);
    }
}
