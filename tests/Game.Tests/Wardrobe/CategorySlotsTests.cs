/*
 * Checks the CategorySlots rows, which give common access to fields that differ by category on
 * Item, Character and GameConfig. Each test writes through a slot and then looks at the target by
 * reflection, or plants values by reflection and reads them through the slot. The expected field
 * is found by its type, independently of the row's own wiring. The tests create a HeadlessHost
 * before they build game objects.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>
/// Every row of the category-slot table reaches the fields of its own category: found here by type
/// (the item's and the character's field of the category's enumeration, the configuration's table
/// field), so a row wired to a neighbour's field fails.
/// </summary>
public class CategorySlotsTests
{
    public static TheoryData<ItemType> Categories()
    {
        var data = new TheoryData<ItemType>();
        foreach (var c in Enum.GetValues<ItemType>()) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_row_reads_and_writes_only_the_item_and_character_fields_of_its_category(ItemType category)
    {
        var slot = CategorySlots.Of(category);
        Assert.Equal(category, slot.Category);
        var enumType = Catalogue.Of(category).EnumType;

        _ = new HeadlessHost();
        var item = new GameObject("item").AddComponent<Item>();
        // The item gets 3 and the character 2, so a value read from the wrong object would show.
        slot.SetValue(item, 3);
        Assert.Equal(3, slot.ValueOf(item));
        AssertOnlyFieldOfTypeIs(item, enumType, 3);

        var character = new GameObject("character").AddComponent<Character>();
        slot.SetWorn(character, 2);
        Assert.Equal(2, slot.Worn(character));
        AssertOnlyFieldOfTypeIs(character, enumType, 2);
        // A missing item reads as 0, the value of None, and does not throw.
        Assert.Equal(0, slot.ValueOf(null));
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_row_finds_its_table_in_the_configuration_and_records_by_value(ItemType category)
    {
        _ = new HeadlessHost();
        var config = new GameObject("config").AddComponent<GameConfig>();
        var slot = CategorySlots.Of(category);
        var table = Catalogue.Of(category).CreateTable();
        var first = table.Add();
        first.TypeValue = 4;
        var second = table.Add();
        // Both records share the value 4 so that the lookup has to choose between them.
        second.TypeValue = 4;
        slot.SetTable(config, table);

        Assert.Same(table, slot.TableOf(config));
        // Single also requires that the configuration has exactly one public field of this table
        // type.
        var field = typeof(GameConfig).GetFields().Single(f => f.FieldType == table.GetType());
        Assert.Same(table, field.GetValue(config));
        Assert.Same(first, slot.RecordOf(config, 4)); // the first match in list order
        Assert.Null(slot.RecordOf(config, 5));
        // Neck stands in when the category under test is Hat, so the table always belongs to
        // another category and must be refused.
        var other = Catalogue.Of(category == ItemType.Hat ? ItemType.Neck : ItemType.Hat).CreateTable();
        Assert.Throws<ArgumentException>(() => slot.SetTable(config, other));
    }

    [Fact]
    public void Each_category_has_its_own_badge_icon_and_a_value_outside_the_categories_is_refused()
    {
        _ = new HeadlessHost();
        var config = new GameObject("config").AddComponent<GameConfig>();
        var iconFields = typeof(GameConfig).GetFields().Where(f => f.FieldType == typeof(Sprite) && f.Name.EndsWith("Icon", StringComparison.Ordinal)).ToList();
        // Each sprite carries the name of the field that holds it, so the name returned by a slot
        // tells which field it read.
        foreach (var f in iconFields) f.SetValue(config, new Sprite(new Texture(1, 1, f.Name), f.Name));
        var icons = CategorySlots.All.Select(s => s.IconOf(config)!.Name).ToList();
        Assert.Equal(icons.Count, icons.Distinct().Count());
        // Distinct names in the same number as the icon fields mean that each field is used by
        // exactly one row.
        Assert.Equal(iconFields.Count, icons.Count);
        Assert.Equal("hatIcon", CategorySlots.Of(ItemType.Hat).IconOf(config)!.Name);
        Assert.Equal("dressIcon", CategorySlots.Of(ItemType.FullDress).IconOf(config)!.Name);
        Assert.Equal("emoIcon", CategorySlots.Of(ItemType.Emotion).IconOf(config)!.Name);
        // The eleven categories have the values 0 to 10, so 11 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => CategorySlots.Of((ItemType)11));
    }

    /// <summary>
    /// Expects a freshly created target, because every other category field must still be 0. A row
    /// that writes its own field and a neighbour's as well fails here.
    /// </summary>
    private static void AssertOnlyFieldOfTypeIs(object target, Type enumType, int value)
    {
        foreach (var f in target.GetType().GetFields())
        {
            // Leaves out fields that are not category values, among them itemType and wearType,
            // which are enumerations with a matching name ending but may hold something other than
            // 0.
            if (!f.FieldType.IsEnum || !f.Name.EndsWith("Type", StringComparison.Ordinal) || f.Name is "itemType" or "wearType") continue;
            int held = Convert.ToInt32(f.GetValue(target), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(f.FieldType == enumType ? value : 0, held);
        }
    }
}
