namespace RunwayRush.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rr-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests()
    {
        _ = new HeadlessHost();
        Log.Clear();
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, "data", "prefs.json");

    [Fact]
    public void Values_are_kept_by_key_and_kind_with_defaults_for_anything_else()
    {
        var s = new PreferenceStore();
        s.SetInt("gold", 250);
        s.SetFloat("volume", 0.75f);
        s.SetString("PLAYER_DATA", "{\"gold\":1}");
        Assert.Equal(250, s.GetInt("gold"));
        Assert.Equal(0.75f, s.GetFloat("volume"));
        Assert.Equal("{\"gold\":1}", s.GetString("PLAYER_DATA"));
        Assert.Equal(-1, s.GetInt("missing", -1));
        Assert.Equal("none", s.GetString("missing", "none"));
        Assert.Equal(0f, s.GetFloat("gold")); // an int read as a float is not there
        Assert.True(s.HasKey("gold"));

        s.SetString("gold", "changed kind");
        Assert.Equal(7, s.GetInt("gold", 7));
        s.DeleteKey("gold");
        Assert.False(s.HasKey("gold"));
        s.DeleteAll();
        Assert.Equal(0, s.Count);
        Assert.True(s.Save()); // in memory: nothing to write
        Assert.Null(s.FilePath);
    }

    [Fact]
    public void Saved_values_come_back_exactly_in_a_new_store()
    {
        var s = new PreferenceStore(PrefsPath);
        s.SetInt("min", int.MinValue);
        s.SetFloat("third", 1f / 3f);
        s.SetFloat("nan", float.NaN);
        s.SetFloat("inf", float.NegativeInfinity);
        s.SetString("text", "quotes \" and \\ and ünïcode ✓\nnew line");
        s.SetString("empty", "");
        Assert.True(s.Save());
        Assert.False(s.IsDirty);

        var back = new PreferenceStore(PrefsPath);
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(1f / 3f, back.GetFloat("third"));
        Assert.True(float.IsNaN(back.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, back.GetFloat("inf"));
        Assert.Equal("quotes \" and \\ and ünïcode ✓\nnew line", back.GetString("text"));
        Assert.True(back.HasKey("empty"));
        Assert.Equal(6, back.Count);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Every_save_keeps_the_previous_file_as_the_backup()
    {
        var s = new PreferenceStore(PrefsPath);
        s.SetInt("gold", 1);
        s.Save();
        Assert.False(File.Exists(PrefsPath + ".bak"));
        s.SetInt("gold", 2);
        s.Save();
        s.SetInt("gold", 3);
        s.Save();
        Assert.Equal(3, new PreferenceStore(PrefsPath).GetInt("gold"));
        Assert.Equal(2, new PreferenceStore(PrefsPath + ".bak").GetInt("gold"));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_last_good_file_in_place()
    {
        var s = new PreferenceStore(PrefsPath);
        s.SetInt("gold", 5);
        s.Save();
        // A crash mid-write leaves only a partial temporary file behind.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\": {\"gold\": 9");
        var reopened = new PreferenceStore(PrefsPath);
        Assert.Equal(5, reopened.GetInt("gold"));
        Assert.Equal(0, Log.ErrorCount);
        reopened.SetInt("gold", 6);
        Assert.True(reopened.Save());
        Assert.Equal(6, new PreferenceStore(PrefsPath).GetInt("gold"));
    }

    [Theory]
    [InlineData("{\"ints\": {\"gold\": 12")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"gold\": \"twelve\"}}")]
    [InlineData("{\"ints\": {\"gold\": 1.5}}")]
    [InlineData("{\"strings\": []}")]
    public void A_file_that_does_not_parse_is_moved_aside_logged_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);
        Clock.Current = new ManualClock(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        var s = new PreferenceStore(PrefsPath);

        string aside = PrefsPath + ".corrupt-20250102T030405Z";
        Assert.Equal(0, s.Count);
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(aside));
        var errors = Log.Snapshot().Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains(PrefsPath, errors[0].Message);
        Assert.Contains(aside, errors[0].Message);

        // The next damaged file in the same second gets its own name.
        File.WriteAllText(PrefsPath, "not json");
        _ = new PreferenceStore(PrefsPath);
        Assert.True(File.Exists(aside + "-2"));
    }

    [Fact]
    public void Sections_from_a_later_version_are_ignored()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, "{\"ints\": {\"a\": 1}, \"version\": 3, \"longs\": {\"b\": 2}}");
        var s = new PreferenceStore(PrefsPath);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_keeps_the_values_unsaved()
    {
        Directory.CreateDirectory(_dir);
        string blocker = Path.Combine(_dir, "file-not-dir");
        File.WriteAllText(blocker, "x");
        var s = new PreferenceStore(Path.Combine(blocker, "prefs.json"));
        s.SetInt("gold", 1);
        Assert.False(s.Save());
        Assert.True(s.IsDirty);
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("not saved"));
    }

    [Fact]
    public void The_facade_reaches_the_running_engine_store_and_a_new_engine_starts_empty()
    {
        Prefs.SetString("FIRST_SESSION", "no");
        Prefs.SetInt("n", 3);
        Prefs.SetFloat("f", 2.5f);
        Assert.Equal(("no", 3, 2.5f), (Prefs.GetString("FIRST_SESSION"), Prefs.GetInt("n"), Prefs.GetFloat("f")));
        Assert.True(Prefs.HasKey("n"));
        Prefs.DeleteKey("n");
        Assert.False(Prefs.HasKey("n"));
        Assert.Null(Prefs.Store.FilePath);

        Prefs.Store = new PreferenceStore(PrefsPath);
        Prefs.SetInt("gold", 40);
        Assert.True(Prefs.Save());
        Assert.Equal(40, new PreferenceStore(PrefsPath).GetInt("gold"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("gold"));

        _ = new HeadlessHost();
        Assert.False(Prefs.HasKey("FIRST_SESSION"));
    }
}
