/*
 * Turns the lookbook's cards into JSON text and back, and reconciles that text with the portraits
 * in the folder. Load is the way in: it lists the portraits, parses the index through ParseIndex,
 * adds the cards only a portrait knows, then sorts and saves if anything had to be rebuilt.
 * Parsing is all or nothing, since one bad field throws and Load then falls back on the file names
 * alone. Both directions share TimeFormat and the property names, so a change to one side must be
 * made to the other.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

// The index file: { "version": 1, "cards": [ { "id", "theme", "score", "place", "time", "picture" } ] },
// oldest first, the time as local "yyyy-MM-ddTHH:mm:ss", the picture a file name of the folder or null.
public static partial class Lookbook
{
    public const int IndexVersion = 1;
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>
    /// The cards, oldest first. An index that does not parse is moved aside as
    /// "index.json.corrupt-&lt;UTC time&gt;" and rebuilt from the pictures; a missing one is rebuilt
    /// the same way; pictures the index does not know (a write cut short) are taken back. Whatever
    /// was rebuilt or taken back is written out at once.
    /// </summary>
    public static IReadOnlyList<LookbookCard> Load(string folder)
    {
        string path = Path.Combine(folder, IndexName);
        // Listed before the index is read, because every later branch uses it: as the whole
        // answer, as the source of a rebuild or as the check for unknown cards.
        var pictures = PicturesOnDisk(folder);
        List<LookbookCard>? cards = null;
        bool write = false;
        if (File.Exists(path))
        {
            try
            {
                cards = ParseIndex(File.ReadAllText(path, Encoding.UTF8));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable but perhaps sound: shown from the pictures, never overwritten.
                Log.Error($"Lookbook - index {path} could not be read: {e.Message}; showing the portraits only");
                return pictures;
            }
            catch (Exception e) when (e is JsonException or FormatException)
            {
                // ParseIndex threw before its result was assigned, so cards is still null here and
                // the loop below refills it from the portraits.
                MoveAside(path, e.Message, pictures.Count);
                write = true;
            }
        }
        else if (pictures.Count > 0)
        {
            Log.Warning($"Lookbook - no index in {folder}; rebuilt from {pictures.Count} portrait(s)");
            write = true;
        }

        cards ??= new List<LookbookCard>();
        // Matching is by number only. With cards 1 and 2 in the index and portraits 2 and 3 on
        // disk, 3 is added, 2 keeps its index entry and 1 stays although its portrait is gone.
        var known = cards.Select(c => c.id).ToHashSet();
        foreach (var orphan in pictures.Where(p => !known.Contains(p.id)))
        {
            cards.Add(orphan);
            write = true;
        }
        cards.Sort((a, b) => a.id.CompareTo(b.id));
        // A failed save is logged and the cards are returned all the same; the next load finds the
        // same gap and tries again.
        if (write) TryWriteIndex(folder, cards);
        return cards;
    }

    /// <summary>The index text of these cards.</summary>
    public static byte[] IndexBytes(IReadOnlyList<LookbookCard> cards)
    {
        using var buffer = new MemoryStream();
        // The writer holds text back until it is flushed, so this inner block must end, disposing
        // it, before the buffer is copied out.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", IndexVersion);
            w.WriteStartArray("cards");
            foreach (var c in cards)
            {
                w.WriteStartObject();
                w.WriteNumber("id", c.id);
                w.WriteString("theme", c.theme.ToString());
                w.WriteNumber("score", c.score);
                w.WriteNumber("place", c.place);
                // Fractions of a second are dropped, so a card read back can differ from the one
                // in memory by less than a second.
                w.WriteString("time", c.time.ToString(TimeFormat, CultureInfo.InvariantCulture));
                if (c.picture is { } p) w.WriteString("picture", p);
                else w.WriteNull("picture");
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The cards of an index text; <see cref="FormatException"/> or <see cref="JsonException"/> naming what is wrong.</summary>
    public static List<LookbookCard> ParseIndex(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the index is not a JSON object");
        if (!root.TryGetProperty("cards", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new FormatException("the index has no \"cards\" list");
        var cards = new List<LookbookCard>();
        var ids = new HashSet<int>();
        // Counts from 1 and is raised before any check, so an error names the card by its position
        // in the list, not by its id.
        int n = 0;
        foreach (var e in list.EnumerateArray())
        {
            n++;
            if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"card {n} is not an object");
            var card = new LookbookCard
            {
                id = Int(e, "id", n, 1),
                theme = Theme(e, n),
                score = Int(e, "score", n, 0),
                place = Int(e, "place", n, 1),
                time = Time(e, n),
                picture = Picture(e, n),
            };
            // Load matches portraits to cards by number, so a repeated one makes the whole index
            // invalid.
            if (!ids.Add(card.id)) throw new FormatException($"card {n} repeats number {card.id}");
            cards.Add(card);
        }
        return cards;
    }

    private static int Int(JsonElement e, string name, int n, int min)
    {
        // The kind is tested first because TryGetInt32 throws on a value that is not a number; for
        // a number it returns false on a fraction such as 1.5 or one beyond the int range.
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i) || i < min)
            throw new FormatException($"card {n} has no valid \"{name}\"");
        return i;
    }

    private static ThemePool Theme(JsonElement e, int n)
    {
        if (e.TryGetProperty("theme", out var v) && v.ValueKind == JsonValueKind.String && ParseTheme(v.GetString()) is { } theme) return theme;
        throw new FormatException($"card {n} has no valid \"theme\"");
    }

    private static DateTime Time(JsonElement e, int n)
    {
        if (e.TryGetProperty("time", out var v) && v.ValueKind == JsonValueKind.String &&
            DateTime.TryParseExact(v.GetString(), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)) return t;
        throw new FormatException($"card {n} has no valid \"time\"");
    }

    // Only a picture name of the folder's own pattern is taken: the index can never point outside it.
    private static string? Picture(JsonElement e, int n)
    {
        // A missing property and an explicit null both mean a card without a portrait; anything
        // else must be a valid name.
        if (!e.TryGetProperty("picture", out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { } name && IsPictureName(name)) return name;
        throw new FormatException($"card {n} has no valid \"picture\"");
    }

    /// <summary>
    /// TryParse also accepts numeric text, and IsDefined passes it when a member has that value, so
    /// a name starting with a digit is refused. Empty text fails in TryParse, before its first
    /// character is read.
    /// </summary>
    private static ThemePool? ParseTheme(string? name) =>
        name != null && Enum.TryParse<ThemePool>(name, ignoreCase: false, out var t) && Enum.IsDefined(t) && !char.IsDigit(name[0]) ? t : null;

    private static void WriteIndex(string folder, IReadOnlyList<LookbookCard> cards)
    {
        if (!TryWriteIndex(folder, cards)) Log.Error("Lookbook - the new card was not kept");
    }

    /// <summary>
    /// Only file errors become false; any other exception reaches the caller.
    /// </summary>
    private static bool TryWriteIndex(string folder, IReadOnlyList<LookbookCard> cards)
    {
        string path = Path.Combine(folder, IndexName);
        try
        {
            AtomicFile.Write(path, IndexBytes(cards));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Lookbook - index not saved to {path}: {e.Message}");
            return false;
        }
    }

    private static void MoveAside(string path, string reason, int pictures)
    {
        string stamp = Clock.Current.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        // A second damaged index within the same second gets "-2", a third "-3", so no earlier
        // copy is in the way of the move.
        for (int i = 2; File.Exists(aside); i++) aside = $"{path}.corrupt-{stamp}-{i}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"Lookbook - index {path} is damaged ({reason}); kept as {aside}, rebuilt from {pictures} portrait(s)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Lookbook - index {path} is damaged ({reason}) and could not be moved aside ({e.Message}); rebuilt from {pictures} portrait(s)");
        }
    }
}
