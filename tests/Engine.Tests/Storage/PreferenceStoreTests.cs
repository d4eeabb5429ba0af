/*
 * Exercises the preference store against real files in a temporary folder: saving and loading,
 * backups, damaged input, failed writes and the static facade over it. xUnit builds a new instance
 * of the class for each test, so each gets its own folder and its own engine, and Dispose removes
 * the folder afterwards. A typical test writes through one store, or puts raw text on disk, then
 * opens a second store on the same path, so that what it reads came from the file and not from
 * memory. Tests that check time-stamped names set the clock before the store acts.
 */
namespace RunwayRush.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only a name at this point. Tests that write raw files create the folders first; the others
    /// leave that to the store's first save.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rr-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests()
    {
        // The host comes first because the log belongs to the running engine: clearing before this
        // would not empty the log that the test goes on to read.
        _ = new HeadlessHost();
        Log.Clear();
    }

    public void Dispose()
    {
        // Tests that stay in memory never create the folder, and deleting a missing one would
        // throw.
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

        // A key holds one kind at a time. Storing text under "gold" drops the 250 kept there as an
        // int, so the int read below falls back to its default of 7.
        s.SetString("gold", "changed kind");
        Assert.Equal(7, s.GetInt("gold", 7));
        s.DeleteKey("gold");
        Assert.False(s.HasKey("gold"));
        s.DeleteAll();
        Assert.Equal(0, s.Count);
        Assert.True(s.Save()); // in memory: nothing to write
        Assert.Null(s.FilePath);
    }

    /// <summary>
    /// Picks values that a careless format would lose: a third has no finite decimal form, NaN and
    /// infinity are not JSON numbers, and the text needs escaping. The comparisons use no
    /// tolerance, so floats must survive bit for bit in value.
    /// </summary>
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
        // The temporary file has been renamed to the real name, so nothing is left under its own.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Every_save_keeps_the_previous_file_as_the_backup()
    {
        var s = new PreferenceStore(PrefsPath);
        s.SetInt("gold", 1);
        s.Save();
        // The first save has no earlier file to keep, so no backup appears until the second.
        Assert.False(File.Exists(PrefsPath + ".bak"));
        s.SetInt("gold", 2);
        s.Save();
        s.SetInt("gold", 3);
        s.Save();
        Assert.Equal(3, new PreferenceStore(PrefsPath).GetInt("gold"));
        // The backup has the same format and opens as a store of its own. After saving 1, 2 and 3
        // the file holds 3 and the backup 2; the 1 is gone.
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
        // Loading looks only at the real name, so the unfinished 9 is neither read nor reported,
        // and the next save must succeed despite the leftover.
        var reopened = new PreferenceStore(PrefsPath);
        Assert.Equal(5, reopened.GetInt("gold"));
        Assert.Equal(0, Log.ErrorCount);
        reopened.SetInt("gold", 6);
        Assert.True(reopened.Save());
        Assert.Equal(6, new PreferenceStore(PrefsPath).GetInt("gold"));
    }

    /// <summary>
    /// Cases where the file as a whole cannot be used: cut short, empty, an array, a bare null, and
    /// arrays nested very deeply. Nothing is salvaged from them, unlike files with single bad
    /// values, which a later test covers.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"gold\": 12")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"ints\": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}")]
    public void A_file_that_is_not_a_json_object_is_moved_aside_with_a_warning_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);
        // The stamp in the moved file's name comes from this clock, so it has to be set before the
        // store opens the file.
        Clock.Current = new ManualClock(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        var s = new PreferenceStore(PrefsPath);

        string aside = PrefsPath + ".corrupt-20250102T030405Z";
        Assert.Equal(0, s.Count);
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(aside, s.DamagedFileCopy);
        Assert.NotEmpty(s.LoadIssues);
        // Exactly one warning, naming both the old and the new path. This is checked before the
        // second damaged file below adds its own.
        var warning = Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning);
        Assert.Contains(PrefsPath, warning.Message);
        Assert.Contains(aside, warning.Message);
        Assert.Equal(0, Log.ErrorCount);

        // The next damaged file in the same second gets its own name.
        File.WriteAllText(PrefsPath, "not json");
        // The clock stands still, so the stamp is the same again and the name gets "-2" instead of
        // overwriting the first copy.
        _ = new PreferenceStore(PrefsPath);
        Assert.True(File.Exists(aside + "-2"));
    }

    /// <summary>
    /// Every row also holds "lives" with a final value of 3, which the test reads to show that
    /// damage in one place does not spread. A value of the wrong kind is kept as text ("twelve",
    /// 1.5), a section of the wrong shape is skipped, half a surrogate pair loses only its own
    /// entry, and of two equal keys the last wins.
    /// </summary>
    public static TheoryData<string, string, string> DamagedValues => new()
    {
        // file content, a key that must still be read, its value as text
        { """{"ints": {"gold": "twelve", "lives": 3}}""", "gold", "twelve" },
        { """{"ints": {"gold": 1.5, "lives": 3}}""", "gold", "1.5" },
        { """{"strings": [], "ints": {"lives": 3}}""", "lives", "3" },
        { """{"ints": {"lives": 3, "PLAYER_DATA": "{\"coin\":5}"}}""", "PLAYER_DATA", """{"coin":5}""" },
        { """{"strings": {"bad": "\ud800", "PLAYER_DATA": "ok"}, "ints": {"lives": 3}}""", "PLAYER_DATA", "ok" },
        { """{"strings": {"nested": {"a": 1}, "PLAYER_DATA": "ok"}, "ints": {"lives": 3}}""", "PLAYER_DATA", "ok" },
        { """{"ints": {"lives": 1, "lives": 3}}""", "lives", "3" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_file_with_damaged_values_keeps_every_value_it_can_and_a_copy_of_the_file(string content, string key, string expected)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);
        Clock.Current = new ManualClock(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        var s = new PreferenceStore(PrefsPath);

        // Read as text whatever its kind, since a salvaged value such as "twelve" cannot be
        // fetched as an int.
        Assert.Equal(expected, s.ValueAsText(key));
        Assert.Equal(3, s.GetInt("lives"));
        Assert.NotEmpty(s.LoadIssues);
        // Here the damaged file is copied, not moved: the original stays usable under its own name
        // until a save replaces it.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt-20250102T030405Z"));
        Assert.Equal(content, File.ReadAllText(PrefsPath)); // untouched until a save
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(s.DamagedFileCopy!));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_byte_order_mark_is_accepted_and_bytes_that_are_not_utf8_are_reported()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        // The mark is three bytes ahead of the opening brace. It must be skipped without counting
        // as damage.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. """{"ints": {"gold": 4}}"""u8]);
        var withMark = new PreferenceStore(PrefsPath);
        Assert.Equal(4, withMark.GetInt("gold"));
        Assert.Empty(withMark.LoadIssues);

        // 0xFF can occur nowhere in valid UTF-8. It sits inside one string, so the load reports a
        // single issue and still reads "gold".
        File.WriteAllBytes(PrefsPath, [.. """{"strings": {"t": "a"""u8, 0xFF, .. """b"}, "ints": {"gold": 4}}"""u8]);
        var badBytes = new PreferenceStore(PrefsPath);
        Assert.Equal(4, badBytes.GetInt("gold"));
        Assert.Single(badBytes.LoadIssues);
        Assert.NotNull(badBytes.DamagedFileCopy);
    }

    [Fact]
    public void Sections_from_a_later_version_are_kept_and_written_back()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        // "version" and "longs" are not sections the store reads, yet they are no damage either.
        // The lone surrogate cannot be turned into valid text, so "longs" survives only if its raw
        // JSON is carried through; the raw comparison below checks that, spacing included.
        File.WriteAllText(PrefsPath, """{"ints": {"a": 1}, "version": 3, "longs": {"b": [2, "\ud800"]}}""");
        var s = new PreferenceStore(PrefsPath);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Empty(s.LoadIssues);
        s.SetInt("a", 2);
        Assert.True(s.Save());

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal(3, doc.RootElement.GetProperty("version").GetInt32());
        Assert.Equal("""{"b": [2, "\ud800"]}""", doc.RootElement.GetProperty("longs").GetRawText());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_save_flushes_the_folder_after_the_rename()
    {
        var order = new List<string>();
        string folder = Path.GetDirectoryName(PrefsPath)!;
        var s = new PreferenceStore(PrefsPath)
        {
            FlushFolder = dir =>
            {
                // Opens the file at the moment of the flush and records the value found there, or
                // -1 if the file is not yet in place. A flush before the rename would give -1 on
                // the first save and 1 on the second.
                order.Add($"{dir}: {(File.Exists(PrefsPath) ? new PreferenceStore(PrefsPath).GetInt("gold") : -1)}");
                return true;
            },
        };
        s.SetInt("gold", 1);
        Assert.True(s.Save());
        s.SetInt("gold", 2);
        Assert.True(s.Save());
        // Each flush came after the new file was in place under its own name.
        Assert.Equal([$"{folder}: 1", $"{folder}: 2"], order);
        Assert.True(DirectorySync.Flush(folder));
        // A folder that cannot be flushed gives false, not an exception.
        Assert.False(DirectorySync.Flush(Path.Combine(_dir, "no such folder")));
    }

    [Fact]
    public void Copies_kept_aside_hold_the_text_and_the_backup_as_they_were()
    {
        Clock.Current = new ManualClock(new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        var s = new PreferenceStore(PrefsPath);
        // Nothing has been saved yet, so there is no backup to copy and the result is null.
        Assert.Null(s.KeepBackup());
        s.SetString("PLAYER_DATA", "first");
        s.Save();
        s.SetString("PLAYER_DATA", "second");
        s.Save();

        // After two saves the backup holds "first". The copy must go on holding it while the two
        // saves below move the backup on to "third".
        string kept = s.KeepBackup()!;
        // Writes the text it is given, not the value stored under the key, which is "second" here.
        // The key only becomes part of the file name.
        string text = s.KeepAside("PLAYER_DATA", "{\"coin\":")!;
        s.SetString("PLAYER_DATA", "third");
        s.Save();
        s.SetString("PLAYER_DATA", "fourth");
        s.Save();

        Assert.Equal(PrefsPath + ".bak.kept-20250102T030405Z", kept);
        Assert.Equal("first", new PreferenceStore(kept).GetString("PLAYER_DATA"));
        Assert.Equal(PrefsPath + ".PLAYER_DATA-20250102T030405Z", text);
        Assert.Equal("{\"coin\":", File.ReadAllText(text));
        Assert.Equal("third", new PreferenceStore(PrefsPath + ".bak").GetString("PLAYER_DATA"));
        // A store without a file has no path to put a copy beside, so it returns null.
        Assert.Null(new PreferenceStore().KeepAside("PLAYER_DATA", "x"));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_keeps_the_values_unsaved()
    {
        Directory.CreateDirectory(_dir);
        // An ordinary file stands where the save folder should be, so the folder cannot be created
        // and the write must fail.
        string blocker = Path.Combine(_dir, "file-not-dir");
        File.WriteAllText(blocker, "x");
        var s = new PreferenceStore(Path.Combine(blocker, "prefs.json"));
        s.SetInt("gold", 1);
        Assert.False(s.Save());
        Assert.True(s.IsDirty);
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("not saved"));
        Assert.NotNull(s.LastSaveError);

        // The next save tries again, and works once the folder can be written.
        File.Delete(blocker);
        // The value is still held and still marked unsaved, so the retry needs no new SetInt. With
        // the blocker gone, the store creates the folder itself.
        Assert.True(s.Save());
        Assert.Null(s.LastSaveError);
        Assert.Equal(1, new PreferenceStore(Path.Combine(blocker, "prefs.json")).GetInt("gold"));
    }

    /// <summary>
    /// The number passed to IOException becomes its HResult. Codes 28 and 122 share one
    /// description, code 13 shares another with UnauthorizedAccessException, and code 5 gets the
    /// general wording.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device", 28), "the disk is full" },
        { new IOException("Disk quota exceeded", 122), "the disk is full" },
        { new IOException("Read-only file system", 30), "the save folder is read-only" },
        { new UnauthorizedAccessException("Access denied"), "no permission to write the save folder" },
        { new IOException("Permission denied", 13), "no permission to write the save folder" },
        { new IOException("Input/output error", 5), "the save file could not be written" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_write_is_described_in_words_a_player_understands(Exception e, string expected) =>
        Assert.Equal(expected, SaveFailure.Describe(e));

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

        // Replacing the store redirects the calls that follow, so 40 lands in the file where the
        // default store had no path at all.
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
