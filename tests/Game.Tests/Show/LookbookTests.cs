/*
 * Drives Lookbook against a real temporary folder that each test gets for itself and Dispose
 * removes. Most tests add cards, change or delete files behind Lookbook's back and load again,
 * then compare the result with the cards loaded before the change. A portrait's file name carries
 * the card's number, time, theme, score and place, so the rebuilding tests must add cards with
 * pictures. The constructor pins the clock and empties the log, which some tests search for
 * warnings.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

/// <summary>
/// The look-book on disk: cards kept with and without portraits, at most the last 200, and an
/// index that is missing, damaged or behind its pictures rebuilt from the portraits' names.
/// </summary>
public sealed class LookbookTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 0);
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("rr-lookbook-").FullName;

    public LookbookTests()
    {
        // The field initialisers have run by now, so the host exists before the clock is replaced.
        // Card times do not come from this clock: each Add call is given its own.
        Clock.Current = new ManualClock(new DateTime(2026, 12, 25, 11, 0, 0, DateTimeKind.Utc));
        Log.Clear();
    }

    public void Dispose()
    {
        // A file still in use leaves the temporary folder behind instead of failing the test.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private static Texture Portrait(byte shade)
    {
        var t = new Texture(6, 8, "portrait");
        // Four bytes make a pixel. Only the first varies with the shade, which is enough to tell
        // one portrait from another when the pixels are read back.
        for (int i = 0; i < t.Pixels.Length; i += 4) (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]) = (shade, 40, 200, 255);
        return t;
    }

    private string IndexPath => Path.Combine(_folder, Lookbook.IndexName);

    /// <summary>
    /// Neither scores nor places rise with the card numbers, so a list sorted by either would not
    /// pass for one in the order of adding.
    /// </summary>
    private void AddThree(bool pictures)
    {
        Lookbook.Add(_folder, ThemePool.Beach, 17, 1, Noon, pictures ? Portrait(10) : null);
        Lookbook.Add(_folder, ThemePool.School, 9, 4, Noon.AddMinutes(5), pictures ? Portrait(20) : null);
        Lookbook.Add(_folder, ThemePool.Universe, 23, 2, Noon.AddMinutes(9), pictures ? Portrait(30) : null);
    }

    private static void SameCards(IReadOnlyList<LookbookCard> expected, IReadOnlyList<LookbookCard> actual) =>
        Assert.Equal(expected.Select(c => (c.id, c.theme, c.score, c.place, c.time, c.picture)),
            actual.Select(c => (c.id, c.theme, c.score, c.place, c.time, c.picture)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cards_are_kept_in_order_with_their_portraits_or_without_any(bool pictures)
    {
        AddThree(pictures);
        var cards = Lookbook.Load(_folder);

        Assert.Equal(new[] { 1, 2, 3 }, cards.Select(c => c.id));
        Assert.Equal(new[] { ThemePool.Beach, ThemePool.School, ThemePool.Universe }, cards.Select(c => c.theme));
        Assert.Equal(new[] { 17, 9, 23 }, cards.Select(c => c.score));
        Assert.Equal(new[] { 1, 4, 2 }, cards.Select(c => c.place));
        Assert.Equal(Noon.AddMinutes(5), cards[1].time);
        Assert.Equal(pictures ? 3 : 0, Directory.GetFiles(_folder, "*.png").Length);
        if (pictures)
        {
            var back = Lookbook.LoadPicture(_folder, cards[1])!;
            Assert.Equal(Portrait(20).Pixels, back.Pixels);
        }
        else
        {
            Assert.All(cards, c => Assert.Null(c.picture));
            Assert.Null(Lookbook.LoadPicture(_folder, cards[0]));
        }
        // A card without a portrait is a normal case and logs no warning.
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The first string replaces the whole index file, the second only names the case. The first
    /// rows do not parse or have the wrong shape; the later ones are well-formed JSON with a value
    /// that breaks a rule, and one such card condemns the whole index.
    /// </summary>
    public static TheoryData<string, string> DamagedIndexes() => new()
    {
        { "not json at all", "garbage" },
        { "{\"version\":1,\"cards\":[{\"id\":1", "cut short" },
        { "[]", "a list, not an object" },
        { "{\"version\":1}", "no cards" },
        { "{\"version\":1,\"cards\":[{\"id\":1,\"theme\":\"Disco\",\"score\":1,\"place\":1,\"time\":\"2026-12-25T12:00:00\",\"picture\":null}]}", "unknown theme" },
        { "{\"version\":1,\"cards\":[{\"id\":1,\"theme\":\"Beach\",\"score\":1,\"place\":0,\"time\":\"2026-12-25T12:00:00\",\"picture\":null}]}", "place 0" },
        { "{\"version\":1,\"cards\":[{\"id\":1,\"theme\":\"Beach\",\"score\":1,\"place\":1,\"time\":\"yesterday\",\"picture\":null}]}", "bad time" },
        { "{\"version\":1,\"cards\":[{\"id\":1,\"theme\":\"Beach\",\"score\":1,\"place\":1,\"time\":\"2026-12-25T12:00:00\",\"picture\":\"../../prefs.json\"}]}", "a picture outside the folder" },
        { "{\"version\":1,\"cards\":[{\"id\":2,\"theme\":\"Beach\",\"score\":1,\"place\":1,\"time\":\"2026-12-25T12:00:00\",\"picture\":null},{\"id\":2,\"theme\":\"Sport\",\"score\":1,\"place\":1,\"time\":\"2026-12-25T12:00:00\",\"picture\":null}]}", "a number twice" },
    };

    [Theory, MemberData(nameof(DamagedIndexes))]
    public void A_damaged_index_is_kept_aside_and_rebuilt_from_the_portraits(string text, string what)
    {
        // The portraits are what the index is rebuilt from; cards added without them could not
        // come back.
        AddThree(pictures: true);
        var before = Lookbook.Load(_folder);
        File.WriteAllText(IndexPath, text);

        var rebuilt = Lookbook.Load(_folder);

        SameCards(before, rebuilt);
        var aside = Assert.Single(Directory.GetFiles(_folder, Lookbook.IndexName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // The rebuilt list must also be on disk, not just returned by Load.
        SameCards(before, Lookbook.ParseIndex(File.ReadAllText(IndexPath)));
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("damaged", StringComparison.Ordinal));
        // The next card follows the rebuilt ones.
        Assert.Equal(4, Lookbook.Add(_folder, ThemePool.Sport, 5, 3, Noon.AddHours(1), null).id);
        _ = what;
    }

    [Fact]
    public void A_missing_index_is_rebuilt_and_a_portrait_the_index_missed_is_taken_back()
    {
        AddThree(pictures: true);
        var all = Lookbook.Load(_folder);
        File.Delete(IndexPath);
        SameCards(all, Lookbook.Load(_folder));
        Assert.True(File.Exists(IndexPath));

        // A write cut short between the picture and the index: the index lacks the last card.
        File.WriteAllBytes(IndexPath, Lookbook.IndexBytes(all.Take(2).ToList()));
        SameCards(all, Lookbook.Load(_folder));
        SameCards(all, Lookbook.ParseIndex(File.ReadAllText(IndexPath)));
        // A missing or lagging index does not count as damaged, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void Only_the_last_two_hundred_are_kept_and_the_oldest_portraits_go_with_their_cards()
    {
        var portrait = Portrait(50);
        // Numbers run from 1 to MaxCards + 2 and the first three cards have portraits. Cards 1 and
        // 2 drop out with their files, so card 3 comes first and its portrait is the one left.
        for (int i = 0; i < Lookbook.MaxCards + 2; i++) Lookbook.Add(_folder, ThemePool.Modern, i, 1, Noon.AddMinutes(i), i < 3 ? portrait : null);

        var cards = Lookbook.Load(_folder);
        Assert.Equal(Lookbook.MaxCards, cards.Count);
        Assert.Equal(3, cards[0].id);
        Assert.Equal(Lookbook.MaxCards + 2, cards[^1].id);
        Assert.Equal(new[] { cards[0].picture }, Directory.GetFiles(_folder, "*.png").Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_portrait_leaves_its_card_without_a_picture()
    {
        AddThree(pictures: true);
        var cards = Lookbook.Load(_folder);
        File.WriteAllText(Path.Combine(_folder, cards[0].picture!), "not a png");

        Assert.Null(Lookbook.LoadPicture(_folder, cards[0]));
        Assert.NotNull(Lookbook.LoadPicture(_folder, cards[1]));
        // The index is intact, so the card itself stays and only its picture is lost.
        Assert.Equal(3, Lookbook.Load(_folder).Count);
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains(cards[0].picture!, StringComparison.Ordinal));
    }

    /// <summary>
    /// The name must match from start to end: a folder prefix, an extra extension or a number not
    /// padded to six digits is refused. The parts must hold real values too, so month 13, place 0
    /// and an unknown theme are refused as well.
    /// </summary>
    [Theory]
    [InlineData("card-000007-20261225T120000-Beach-17-1.png", true)]
    [InlineData("card-000007-20261225T120000-Disco-17-1.png", false)]
    [InlineData("card-000007-20261225T120000-Beach-17-0.png", false)]
    [InlineData("card-000007-20261399T120000-Beach-17-1.png", false)]
    [InlineData("../card-000007-20261225T120000-Beach-17-1.png", false)]
    [InlineData("card-7-20261225T120000-Beach-17-1.png", false)]
    [InlineData("card-000007-20261225T120000-Beach-17-1.png.bak", false)]
    public void Only_portrait_names_of_the_folder_pattern_describe_a_card(string name, bool card) =>
        Assert.Equal(card, Lookbook.CardOfPicture(name) != null);

    /// <summary>
    /// 11 and 12 end in 1 and 2 but take "th"; at 21 the last digit decides again.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(21, "21st")]
    public void A_place_reads_as_the_leaderboard_says_it(int place, string text) => Assert.Equal(text, Lookbook.PlaceText(place));
}
