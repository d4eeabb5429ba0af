using System.Globalization;
using System.Text.RegularExpressions;
using RunwayRush.Engine;

namespace RunwayRush.Game.Show;

// A portrait's file name carries its whole card: "card-000012-20261225T131500-Modern-45-1.png"
// (number, local time, theme, score, place), which is what a rebuild reads back.
public static partial class Lookbook
{
    private const string NameTime = "yyyyMMdd'T'HHmmss";

    private static readonly Regex PicturePattern =
        new(@"^card-(?<id>\d{6,9})-(?<time>\d{8}T\d{6})-(?<theme>[A-Za-z]+)-(?<score>\d{1,6})-(?<place>\d{1,4})\.png$", RegexOptions.CultureInvariant);

    /// <summary>The file name of a card's portrait.</summary>
    public static string PictureName(LookbookCard card) => string.Create(CultureInfo.InvariantCulture,
        $"card-{card.id:D6}-{card.time.ToString(NameTime, CultureInfo.InvariantCulture)}-{card.theme}-{card.score}-{card.place}.png");

    /// <summary>True for a plain file name of the portrait pattern (no folder, no other file).</summary>
    public static bool IsPictureName(string name) => PicturePattern.IsMatch(name);

    /// <summary>The card a portrait's file name describes, or none when the name is not one of ours.</summary>
    public static LookbookCard? CardOfPicture(string name)
    {
        var m = PicturePattern.Match(name);
        if (!m.Success) return null;
        if (!int.TryParse(m.Groups["id"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id < 1) return null;
        if (!DateTime.TryParseExact(m.Groups["time"].Value, NameTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)) return null;
        if (ParseTheme(m.Groups["theme"].Value) is not { } theme) return null;
        if (!int.TryParse(m.Groups["score"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int score)) return null;
        if (!int.TryParse(m.Groups["place"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int place) || place < 1) return null;
        return new LookbookCard { id = id, theme = theme, score = score, place = place, time = time, picture = name };
    }

    // The cards the portraits in the folder describe, oldest first (one per number).
    private static List<LookbookCard> PicturesOnDisk(string folder)
    {
        var cards = new Dictionary<int, LookbookCard>();
        IEnumerable<string> files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "card-*.png") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Lookbook - portraits in {folder} could not be listed: {e.Message}");
            return new List<LookbookCard>();
        }
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            if (CardOfPicture(Path.GetFileName(file)) is { } card) cards.TryAdd(card.id, card);
        }
        return cards.Values.OrderBy(c => c.id).ToList();
    }
}
