/*
 * Takes the player profile through DataManager and the PLAYER_DATA preference and back. SaveData
 * writes playerData as compact JSON; LoadData decodes it, fills absent or mistyped fields with
 * new-profile defaults, repairs a zero online count, and finds a style's icon and effect prefab
 * again in the style table. Text that cannot be decoded is copied to PLAYER_DATA_CORRUPT and a new
 * profile takes its place. Tests that need a particular stored text set the preference before
 * calling LoadData.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Wardrobe;

public class ProfileTests
{
    /// <summary>
    /// A style slot that was not set is written out in full with zeros and empty strings, not as
    /// null.
    /// </summary>
    private const string EmptyStyle =
        "{\"type\":0,\"styleId\":0,\"currency\":0,\"icon\":{\"instanceID\":0},\"name\":\"\",\"starRequired\":0,\"titTxt\":\"\"," +
        "\"effectPrefab\":{\"instanceID\":0},\"skinColorCode\":\"\",\"emoType\":0,\"shirtType\":0,\"skirtType\":0,\"hairType\":0,\"shoeType\":0}";

    private static DataManager NewManager(out TestScene scene)
    {
        scene = new TestScene();
        return scene.Data;
    }

    [Fact]
    public void The_first_save_of_a_new_profile_is_the_specified_compact_text()
    {
        var data = NewManager(out _);
        data.LoadData();
        Assert.True(data.playerData.isFirstPlay);
        data.playerData.isFirstPlay = false;
        // Both times are set by hand because the whole text is compared, so they must be known
        // values.
        data.playerData.firstTimeLogin = 1_700_000_000;
        data.playerData.onlineRwTrack = 1_700_000_000;
        data.SaveData();

        // The match is exact: field order, the absence of spaces and the defaults (100 coins,
        // online count 2, BEGINNER) are all part of it. Adding, renaming or moving a saved field
        // breaks this test.
        Assert.Equal(
            "{\"coin\":100,\"listItemOwned\":[],\"listStyleOwned\":[],\"listRemindNoti\":[],\"listDailyReceived\":[]," +
            "\"isFirstPlay\":false,\"playTime\":0,\"dailyRwCount\":0,\"onlineRwCount\":2,\"firstTimeLogin\":1700000000," +
            "\"onlineRwTrack\":1700000000,\"onlineQuitTrack\":0,\"starEarn\":0,\"playerTitle\":\"BEGINNER\"," +
            "\"isDoneWearTuto\":false,\"isDoneStyleTuto\":false,\"curOutfit\":" + EmptyStyle + ",\"curEffect\":" + EmptyStyle + "}",
            Prefs.GetString("PLAYER_DATA"));
    }

    [Fact]
    public void A_saved_profile_reads_back_with_lists_in_order_and_empty_slots_as_type_0()
    {
        var data = NewManager(out var scene);
        data.LoadData();
        var p = data.playerData;
        p.coin = 345;
        // 905 appears twice and the ids are unsorted, so a reader that sorted the list or dropped
        // duplicates would fail.
        p.listItemOwned.AddRange(new[] { 905, 101, 905, 702 });
        p.listStyleOwned.AddRange(new[] { 4, 2 });
        p.listRemindNoti.AddRange(new[] { 11, 3 });
        p.listDailyReceived.AddRange(new[] { 6, 0, 3 });
        p.starEarn = 180;
        p.playerTitle = "STAR \"quoted\"";
        p.curEffect = new StyleData { type = StyleType.Effect, styleId = 4, currency = Currency.Event, name = "Sparkle", starRequired = 75 };
        data.SaveData();

        // A second manager has its own playerData, so the values checked below can only come from
        // the stored text.
        var again = new GameObject("again").AddComponent<DataManager>();
        again.styleData = scene.Styles;
        again.LoadData();
        var q = again.playerData;
        Assert.Equal(345, q.coin);
        Assert.Equal(new[] { 905, 101, 905, 702 }, q.listItemOwned);
        Assert.Equal(new[] { 4, 2 }, q.listStyleOwned);
        Assert.Equal(new[] { 11, 3 }, q.listRemindNoti);
        Assert.Equal(new[] { 6, 0, 3 }, q.listDailyReceived);
        Assert.Equal("STAR \"quoted\"", q.playerTitle);
        // The outfit was left unset before saving, so it comes back as a style of type 0, which is
        // Title, with id 0.
        Assert.Equal((StyleType.Title, 0), (q.curOutfit!.type, q.curOutfit.styleId));
        Assert.Equal((StyleType.Effect, 4, Currency.Event, "Sparkle", 75),
            (q.curEffect!.type, q.curEffect.styleId, q.curEffect.currency, q.curEffect.name, q.curEffect.starRequired));
        // Writing the reloaded profile must give the stored text again, which also covers the
        // fields not checked one by one.
        Assert.Equal(Prefs.GetString("PLAYER_DATA"), PlayerDataJson.Write(q));
    }

    /// <summary>
    /// The cases are JSON cut off midway, text that is not JSON, and valid JSON whose root is an
    /// array and not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":12,\"listItemOwned\":[1,")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void A_text_that_cannot_be_decoded_is_kept_aside_and_the_boot_goes_on_with_a_new_profile(string stored)
    {
        var data = NewManager(out _);
        Prefs.SetString("PLAYER_DATA", stored);
        Log.Clear();
        data.LoadData();
        Assert.Equal(stored, Prefs.GetString("PLAYER_DATA_CORRUPT"));
        Assert.True(Log.Contains("PLAYER_DATA_CORRUPT"));
        Assert.Equal((100, true, 2, "BEGINNER"), (data.playerData.coin, data.playerData.isFirstPlay, data.playerData.onlineRwCount, data.playerData.playerTitle));
        Assert.Empty(data.playerData.listItemOwned);
    }

    [Fact]
    public void Fields_missing_from_an_older_text_take_the_new_profile_defaults()
    {
        var data = NewManager(out var scene);
        // A value other than the usual 100 shows that a missing coin count is filled from
        // rmtConfig.
        scene.Config.rmtConfig.player_default_gold = 250;
        // playTime holds a word where a number belongs. That field alone falls back to 0; the
        // stars and the owned item are kept, and the text does not count as corrupt.
        Prefs.SetString("PLAYER_DATA", "{\"starEarn\":40,\"listItemOwned\":[308],\"playTime\":\"three\",\"isFirstPlay\":false}");
        data.LoadData();
        var p = data.playerData;
        Assert.Equal((40, false, 250, 0, 2, "BEGINNER"), (p.starEarn, p.isFirstPlay, p.coin, p.playTime, p.onlineRwCount, p.playerTitle));
        Assert.Equal(new[] { 308 }, p.listItemOwned);
        Assert.Empty(p.listStyleOwned);
        // A slot absent from the text stays null, unlike one stored as an empty style, which reads
        // back as type 0.
        Assert.Null(p.curOutfit);
        Assert.False(Prefs.HasKey("PLAYER_DATA_CORRUPT"));
    }

    [Fact]
    public void A_stored_online_count_of_0_is_repaired_to_2()
    {
        var data = NewManager(out _);
        // The field is present, so this is not the default for a missing one: the stored 0 itself
        // is replaced, and a log line records it.
        Prefs.SetString("PLAYER_DATA", "{\"coin\":7,\"onlineRwCount\":0}");
        Log.Clear();
        data.LoadData();
        Assert.Equal(2, data.playerData.onlineRwCount);
        Assert.True(Log.Contains("rwrwrwrwr"));
    }

    /// <summary>
    /// 30 - 50 would be -20 and is held at 0; 30 + 20 gives 50 unchanged; int.MaxValue + 5 stays at
    /// int.MaxValue and does not wrap round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(30, 20, 50)]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    public void Gold_never_drops_below_zero(int coin, int change, int expected)
    {
        var data = NewManager(out _);
        data.playerData.coin = coin;
        data.ChangeGold(change);
        Assert.Equal(expected, data.playerData.coin);
    }

    [Fact]
    public void A_stored_styles_icon_and_effect_model_are_found_again_by_id()
    {
        var data = NewManager(out var scene);
        var styles = scene.Styles;
        var effect = new GameObject("halo", Runtime.Current.AssetRoot);
        var icon = new Sprite(new Texture(4, 4), "halo icon");
        styles.styleList.Add(new StyleData { type = StyleType.Title, styleId = 1 });
        styles.styleList.Add(new StyleData { type = StyleType.Effect, styleId = 9, icon = icon, effectPrefab = effect });
        // The text holds only instance numbers for the icon and the prefab, so LoadData takes both
        // objects from the table's style with the same styleId, 9.
        Prefs.SetString("PLAYER_DATA", "{\"curEffect\":{\"type\":2,\"styleId\":9,\"icon\":{\"instanceID\":77},\"effectPrefab\":{\"instanceID\":78}}}");
        data.LoadData();
        Assert.Same(icon, data.playerData.curEffect!.icon);
        Assert.Same(effect, data.playerData.curEffect.effectPrefab);
        Assert.Same(styles.GetStyleData(9), styles.styleList[1]);
        Assert.Null(styles.GetStyleData(5));
    }
}
