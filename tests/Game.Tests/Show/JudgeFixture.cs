using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Show;

/// <summary>
/// A judging scene: the test scene with made-up tables (in every category a "none" record, value
/// 0, and one item, value 1, scored for the Modern theme only), the map on that theme, the player,
/// and plain rivals (no body: scoring reads only the outfit slots).
/// </summary>
internal sealed class JudgeFixture
{
    public readonly TestScene Scene;
    public readonly HeadlessHost Host;
    public readonly GameConfig Config;
    public readonly MapManager Map;
    public readonly EnemyManager Manager;
    public readonly PlayerController Player;

    public JudgeFixture(int itemScore = 2, int noneScore = 0, int rivals = 2, ItemType? missing = null,
        Func<ItemType, int>? scoreOf = null)
    {
        Scene = new TestScene(new TestSceneOptions { Seed = 3 });
        Host = Scene.Host;
        Config = Scene.Config;
        Scene.Data.playerData = PlayerData.CreateNew(0);
        foreach (var table in RivalFixture.Tables(Config))
        {
            if (table.Category == missing) continue;
            Record(table, 0, noneScore);
            Record(table, 1, scoreOf?.Invoke(table.Category) ?? itemScore);
            table.Init();
        }
        Map = Scene.Map;
        Map.currentTheme = Map.listTheme.First(t => t.theme == ThemePool.Modern);
        Manager = Scene.Rivals;
        for (int i = 0; i < rivals; i++)
        {
            var e = new GameObject("Rival" + i).AddComponent<Enemy>();
            e.candidateName = "R" + i;
            e.textHolder = new GameObject("textHolder", e.Transform).Transform;
            Manager.enemyList.Add(e);
        }
        Player = Scene.Player;
        Host.RunFrames(1);
    }

    public List<Enemy> Rivals => Manager.enemyList;

    private static void Record(CatalogueTable table, int value, int modernScore)
    {
        var r = table.Add();
        r.TypeValue = value;
        r.itemId = (int)table.Category * 1000 + value;
        r.mappingList = Enum.GetValues<ThemePool>().Select(t => new ThemeScoreMapping(t, t == ThemePool.Modern ? modernScore : 0)).ToList();
    }

    /// <summary>Puts value 1 on in the given categories and "none" in the others.</summary>
    public static void Wear(Character c, params ItemType[] categories)
    {
        c.hatType = categories.Contains(ItemType.Hat) ? (HatType)1 : HatType.None;
        c.skirtType = categories.Contains(ItemType.Skirt) ? (SkirtType)1 : SkirtType.None;
        c.shirtType = categories.Contains(ItemType.Shirt) ? (ShirtType)1 : ShirtType.None;
        c.shoeType = categories.Contains(ItemType.Shoe) ? (ShoeType)1 : ShoeType.None;
        c.emotionType = categories.Contains(ItemType.Emotion) ? (EmotionType)1 : EmotionType.None;
        c.hairType = categories.Contains(ItemType.Hair) ? (HairType)1 : HairType.None;
        c.dressType = categories.Contains(ItemType.FullDress) ? (FullDressType)1 : FullDressType.None;
        c.glassType = categories.Contains(ItemType.Glass) ? (GlassType)1 : GlassType.None;
        c.bagType = categories.Contains(ItemType.Bag) ? (BagType)1 : BagType.None;
        c.wingType = categories.Contains(ItemType.Wing) ? (WingType)1 : WingType.None;
        c.neckType = categories.Contains(ItemType.Neck) ? (NeckType)1 : NeckType.None;
    }

    /// <summary>An item component of value 1 in a category (what a shelf would hold).</summary>
    public static Item ItemOf(ItemType category)
    {
        var item = new GameObject("item " + category, Runtime.Current.AssetRoot).AddComponent<Item>();
        item.itemType = category;
        item.SetValue(category, 1);
        return item;
    }
}
