/*
 * Runs DataManager's load and save against a real PreferenceStore on disk whose contents have been
 * damaged or blocked. StoreFile or the test itself prepares the file and puts a new store into
 * Prefs.Store; the test then loads through Data and looks at the preferences, the files, the log
 * and the scene's messages. The clock is fixed because kept files carry the time in their names.
 * Prefs.Store and Log are static, so the log is cleared after the store is opened and before a
 * load whose log lines are checked.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>
/// A stored profile that cannot be read is never lost: the boot goes on with a first-run profile,
/// the text is kept under the corrupt key and in a file of its own, the preferences' backup is kept
/// where no later save reaches it, and the player is told once. A save that fails says so once.
/// Each test runs on a file-backed store in a folder of its own.
/// </summary>
public sealed class StoredProfileDamageTests : IDisposable
{
    /// <summary>
    /// Shows up as 20260504T100000Z in the names of kept files, so a change here must be made in
    /// those expected names too.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);
    private readonly string _dir = Directory.CreateTempSubdirectory("rr-profile-").FullName;
    private readonly TestScene _scene = new();

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    private DataManager Data => _scene.Data;

    /// <summary>
    /// Field initialisers run before this body, so the scene already exists when the clock is
    /// replaced. The clock must be set before a test loads anything, or the stamped names would
    /// differ.
    /// </summary>
    public StoredProfileDamageTests() => Engine.Clock.Current = new ManualClock(Now);

    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so this removes one
    /// test's folder with all the copies left in it.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Writes a fresh preferences file holding the profile text, saved twice so the backup holds it too.</summary>
    private void StoreFile(Action<PreferenceStore> fill)
    {
        // A test may call this twice, and under the fixed clock the copies kept by the first load
        // would have the same names as those of the second.
        foreach (var f in Directory.GetFiles(_dir)) File.Delete(f);
        var s = new PreferenceStore(PrefsPath);
        fill(s);
        // Changing "other" gives the second save a difference to write. After a single save there
        // would be no earlier file to serve as the backup.
        s.SetInt("other", 1);
        s.Save();
        s.SetInt("other", 2);
        s.Save();
        // A new store reads the file from disk, so the load sees what was really saved and not
        // what s holds in memory.
        Prefs.Store = new PreferenceStore(PrefsPath);
        Log.Clear();
    }

    /// <summary>
    /// Checks the whole outcome of an unreadable profile: the text under the corrupt key and in its
    /// stamped file, exactly one warning that names the key, the notice flag, and first-run values
    /// in playerData.
    /// </summary>
    private void AssertKeptAside(string text)
    {
        Assert.Equal(text, Prefs.GetString(DataManager.CorruptKey));
        Assert.Equal(text, File.ReadAllText(PrefsPath + ".PLAYER_DATA-20260504T100000Z"));
        var warning = Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.StartsWith("DataManager - the stored profile could not be read"));
        Assert.Contains(DataManager.CorruptKey, warning.Message);
        Assert.True(Data.readFailNotice);
        var p = Data.playerData;
        Assert.Equal((100, true, 2, "BEGINNER"), (p.coin, p.isFirstPlay, p.onlineRwCount, p.playerTitle));
        Assert.Empty(p.listItemOwned);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Covers broken JSON, valid JSON that is not an object, objects without a profile field at the
    /// top level, and very deep nesting. In the {"unrelated"} case the coin sits one level down and
    /// does not count. The last case has a good coin of 5, yet nothing of it is used and the
    /// profile starts with 100.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "{\"coin\":12,\"listItemOwned\":[1,",
        "not json at all",
        "[1,2,3]",
        "null",
        "{}",
        "{\"unrelated\":{\"coin\":5}}",
        "",
        new string('[', 200) + new string(']', 200),
        "{\"coin\":5,\"playerTitle\":" + new string('[', 100) + new string(']', 100) + "}",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_text_that_cannot_be_read_is_kept_aside_and_the_boot_goes_on_with_a_new_profile(string stored)
    {
        StoreFile(s => s.SetString(DataManager.Key, stored));
        Data.LoadData();
        AssertKeptAside(stored);
    }

    [Fact]
    public void A_profile_under_another_kind_or_another_key_is_kept_aside()
    {
        // The key is right but the value is an int, so it is kept aside as the text "5".
        StoreFile(s => s.SetInt(DataManager.Key, 5));
        Data.LoadData();
        AssertKeptAside("5");

        string profile = PlayerDataJson.Write(PlayerData.CreateNew(900));
        // This key ends in a space. The profile under it is readable and holds 900 coins, yet it
        // is not adopted: it is copied to the corrupt key, stays where it was, and play starts
        // with 100.
        StoreFile(s => s.SetString("PLAYER_DATA ", profile));
        Data.LoadData();
        Assert.Equal(profile, Prefs.GetString(DataManager.CorruptKey));
        Assert.Equal(profile, Prefs.GetString("PLAYER_DATA "));
        Assert.Contains(Log.Snapshot(), l => l.Message.Contains("found under \"PLAYER_DATA \""));
        Assert.Equal(100, Data.playerData.coin);
    }

    [Fact]
    public void A_profile_in_a_section_the_store_does_not_know_is_kept_aside_and_the_section_written_back()
    {
        string profile = PlayerDataJson.Write(PlayerData.CreateNew(900));
        // The section is named "string" where the store uses "strings", so the file is written by
        // hand. Serialize is needed because the profile is JSON inside a JSON string and its
        // quotes must be escaped.
        File.WriteAllText(PrefsPath, "{\"ints\": {}, \"string\": {\"PLAYER_DATA\": " + System.Text.Json.JsonSerializer.Serialize(profile) + "}}");
        Prefs.Store = new PreferenceStore(PrefsPath);
        Log.Clear();
        Data.LoadData();
        Assert.True(Data.readFailNotice);
        Assert.Equal(profile, Prefs.GetString(DataManager.CorruptKey));
        Assert.Contains(Log.Snapshot(), l => l.Message.Contains("found in the section \"string\""));
        // Saving rewrites the file; a store that wrote only the sections it knows would drop this
        // one.
        Data.SaveData();
        Assert.Contains("\"string\"", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_damaged_preferences_file_is_reported_as_a_profile_that_could_not_be_read()
    {
        // The file breaks off inside the profile's text, so the store itself cannot parse it. The
        // store sets the file aside under a stamped name, and the load still raises the notice.
        File.WriteAllText(PrefsPath, "{\"strings\": {\"PLAYER_DATA\": \"{\\\"coin\\\":");
        Prefs.Store = new PreferenceStore(PrefsPath);
        Log.Clear();
        Data.LoadData();
        Assert.True(Data.readFailNotice);
        Assert.Contains(Log.Snapshot(), l => l.Message.StartsWith("DataManager - the stored profile could not be read (the preferences file was damaged"));
        Assert.True(File.Exists(PrefsPath + ".corrupt-20260504T100000Z"));
    }

    [Fact]
    public void An_empty_store_is_a_first_run_and_says_nothing()
    {
        // No file exists, so an absent profile is not damage: no notice, nothing logged beyond
        // Info, and no file written by the load alone.
        Prefs.Store = new PreferenceStore(PrefsPath);
        Log.Clear();
        Data.LoadData();
        Assert.False(Data.readFailNotice);
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level != LogLevel.Info);
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void Later_saves_of_the_new_profile_never_replace_the_kept_backup()
    {
        string real = "{\"coin\":777,\"playerTitle\":\"STAR\",\"listItemOwned\":[";
        StoreFile(s => s.SetString(DataManager.Key, real));
        Data.LoadData();
        // Several saves in a row show that the kept backup is a separate file, which ordinary
        // saves leave alone.
        for (int i = 0; i < 3; i++)
        {
            Data.ChangeGold(10);
            Data.SaveData();
        }

        string kept = PrefsPath + ".bak.kept-20260504T100000Z";
        Assert.Equal(real, new PreferenceStore(kept).GetString(DataManager.Key));
        Assert.Equal(real, new PreferenceStore(PrefsPath).GetString(DataManager.CorruptKey));
        // 100 for the new profile plus three times 10 is 130. The fallback profile has 0 coins, so
        // 130 must come from the file.
        Assert.Equal(130, PlayerDataJson.Read(new PreferenceStore(PrefsPath).GetString(DataManager.Key), PlayerData.CreateNew(0)).coin);
    }

    [Fact]
    public void The_player_is_told_once_when_the_stored_profile_could_not_be_read()
    {
        StoreFile(s => s.SetString(DataManager.Key, "{}"));
        Data.LoadData();
        // The first call shows the message and answers true; the second answers false and adds no
        // message.
        Assert.True(Data.ShowReadNotice());
        Assert.False(Data.ShowReadNotice());
        Assert.Equal([DataManager.UnreadableMessage], _scene.Messages);
        // Pins the wording itself, which a comparison with the constant alone would not do.
        Assert.Equal("Your saved progress could not be read; a copy was kept", _scene.Messages[0]);
    }

    /// <summary>
    /// Each row holds the stored text, a function that picks the values to compare, and those
    /// values as expected in the same order.
    /// </summary>
    public static TheoryData<string, Func<PlayerData, object>, object> Repaired => new()
    {
        // A title with a lone surrogate loses the title only.
        { "{\"coin\":40,\"playerTitle\":\"\\ud800\",\"starEarn\":9}", p => (p.coin, p.playerTitle, p.starEarn), (40, "BEGINNER", 9) },
        { "{\"coin\":40,\"curEffect\":{\"type\":2,\"styleId\":3,\"name\":\"\\udc00x\"}}", p => (p.coin, p.curEffect!.styleId, p.curEffect.name), (40, 3, "") },
        // Negative gold is repaired to 0.
        { "{\"coin\":-25,\"starEarn\":9}", p => (p.coin, p.starEarn), (0, 9) },
        // A byte-order mark in front of the text is not damage.
        { "\uFEFF{\"coin\":40,\"starEarn\":9}", p => (p.coin, p.starEarn), (40, 9) },
    };

    [Theory]
    [MemberData(nameof(Repaired))]
    public void A_profile_with_a_bad_value_is_kept_with_that_value_repaired(string stored, Func<PlayerData, object> read, object expected)
    {
        StoreFile(s => s.SetString(DataManager.Key, stored));
        Data.LoadData();
        Assert.Equal(expected, read(Data.playerData));
        Assert.False(Data.readFailNotice);
        Assert.False(Prefs.HasKey(DataManager.CorruptKey));
        Assert.Equal(0, Log.ErrorCount);
        // The row with the byte-order mark needs no repair and must log no warning; each of the
        // others must log at least one.
        bool clean = stored[0] == '\uFEFF';
        Assert.Equal(clean, !Log.Snapshot().Any(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_save_that_fails_tells_the_player_once_and_the_next_save_tries_again()
    {
        // A plain file stands where the store needs a folder, so writing prefs.json beneath it
        // fails.
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "x");
        Prefs.Store = new PreferenceStore(Path.Combine(blocker, "prefs.json"));
        Data.playerData.coin = 5;
        Data.SaveData();
        Data.SaveData();
        Assert.Single(_scene.Messages);
        Assert.StartsWith("Progress can't be saved: ", _scene.Messages[0]);

        // With the file gone the next save must create the folder and succeed, which shows that a
        // failure does not stop later attempts.
        File.Delete(blocker);
        Data.playerData.coin = 6;
        Data.SaveData();
        Assert.Equal(6, PlayerDataJson.Read(new PreferenceStore(Path.Combine(blocker, "prefs.json")).GetString(DataManager.Key), PlayerData.CreateNew(0)).coin);

        // After a save that worked, a new failure is told again.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "x");
        Data.playerData.coin = 7;
        Data.SaveData();
        // One message for the first two failed saves together and one for this failure; the save
        // that worked in between added none.
        Assert.Equal(2, _scene.Messages.Count);
    }
}
