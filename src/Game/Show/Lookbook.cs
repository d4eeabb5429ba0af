using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

/// <summary>
/// The look-book on disk: a folder "lookbook" in the data folder holding one PNG portrait per show
/// and one JSON index of the cards (Lookbook.Index.cs), both written atomically, at most the last
/// <see cref="MaxCards"/> cards. The index is the record; a portrait's file name also carries its
/// card (number, time, theme, score, place), so an index that is missing or damaged is rebuilt
/// from the pictures (Lookbook.Rebuild.cs). A run without pictures (headless) keeps the index
/// alone. Nothing is held in memory between calls: every call reads the folder as it is.
/// </summary>
public static partial class Lookbook
{
    public const int MaxCards = 200;
    public const string FolderName = "lookbook";
    public const string IndexName = "index.json";
    public const int PortraitWidth = 300;
    public const int PortraitHeight = 400;

    /// <summary>The look-book folder of this run's data folder (created when missing).</summary>
    public static string Folder => CommonUtilities.GetDataSavePath(FolderName);

    /// <summary>
    /// Keeps a new card, newest last, and drops the oldest beyond <see cref="MaxCards"/> with their
    /// pictures. The picture goes first, the index after it, so a crash between the two leaves a
    /// picture that the next read takes back. A picture that cannot be written is logged and the
    /// card kept without it; an index that cannot be written is logged and the card lost, nothing else.
    /// </summary>
    public static LookbookCard Add(string folder, ThemePool theme, int score, int place, DateTime time, Texture? portrait)
    {
        var cards = Load(folder).ToList();
        int id = cards.Count == 0 ? 1 : cards.Max(c => c.id) + 1;
        var card = new LookbookCard { id = id, theme = theme, score = score, place = place, time = Trim(time) };
        if (portrait != null)
        {
            string name = PictureName(card);
            try
            {
                PngFile.Write(portrait, Path.Combine(folder, name));
                card.picture = name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Lookbook - portrait not saved to {name}: {e.Message}");
            }
        }
        cards.Add(card);
        while (cards.Count > MaxCards)
        {
            DeletePicture(folder, cards[0]);
            cards.RemoveAt(0);
        }
        WriteIndex(folder, cards);
        return card;
    }

    /// <summary>The portrait of a card, or none: no picture kept, or a file gone or unreadable (logged).</summary>
    public static Texture? LoadPicture(string folder, LookbookCard card)
    {
        if (card.picture is not { } name || !IsPictureName(name)) return null;
        string path = Path.Combine(folder, name);
        if (!File.Exists(path)) return null;
        try
        {
            return PngFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Lookbook - portrait {name} not readable: {e.Message}");
            return null;
        }
    }

    /// <summary>The date under a card, as "25 Dec 2026".</summary>
    public static string DateText(LookbookCard card) => card.time.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    /// <summary>A place as the leaderboard says it: "1st", "2nd", "3rd", "4th" ... "11th", "21st".</summary>
    public static string PlaceText(int place)
    {
        int tens = place % 100;
        string suffix = tens is >= 11 and <= 13 ? "th" : (place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return place.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    // Whole seconds: what the index and the picture's name keep.
    private static DateTime Trim(DateTime time) =>
        new(time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second, DateTimeKind.Unspecified);

    private static void DeletePicture(string folder, LookbookCard card)
    {
        if (card.picture is not { } name || !IsPictureName(name)) return;
        try { File.Delete(Path.Combine(folder, name)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Lookbook - old portrait {name} not removed: {e.Message}");
        }
    }
}
