/*
 * Parses a recording's start in a fixed order (format, build, seed, clock, offline, host), then
 * env and file lines in any order up to "frames", and passes on to ReadFrames. The methods share
 * one cursor: Next loads a line into _text and counts it, while IsWord, Rest and Fail work on that
 * current line, so a line must be dealt with before Next is called again. A format error is thrown
 * with the current line's number, and no partly filled Replay is returned.
 */
using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

// Reads a recording line by line; the first line it cannot use ends the reading with its number.
internal sealed partial class ReplayReader(TextReader reader, string build)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private int _line;
    /// <summary>
    /// Null before the first Next and at the end of the input; Rest needs it to be non-null.
    /// </summary>
    private string? _text;

    public Replay Read()
    {
        Expect(Replay.Magic);
        // Expect has only matched the first word; comparing the whole line also refuses another
        // version or extra text.
        if (_text != $"{Replay.Magic} {Replay.Version}") throw Fail($"a replay of format '{ReplayTokens.Clip(Rest(Replay.Magic))}', this build reads format {Replay.Version}");
        string recorded = Field("build");
        // Compared before the remaining lines are parsed, so a recording from another build is
        // refused for that reason and not for some detail further down.
        if (recorded != build) throw Fail($"recorded by another build ({ReplayTokens.Clip(recorded)}), this is {build}: a recording plays back only on the build that made it");
        var header = ReadHeader(recorded);
        var frames = new List<ReplayFrame>();
        var events = new List<InputEvent>();
        string? endProfile = ReadFrames(header, frames, events);
        return new Replay(header, frames, events, endProfile);
    }

    private ReplayHeader ReadHeader(string recorded)
    {
        string seedText = Field("seed");
        if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, Invariant, out int seed)) throw Fail($"the seed '{ReplayTokens.Clip(seedText)}' is not a whole number");
        var clock = Field("clock").Split(' ');
        // NumberStyles.None refuses a minus sign, and the upper limit keeps the ticks within what
        // the DateTime constructor below accepts.
        if (clock.Length != 3 || !TryClockMode(clock[0], out var mode) ||
            !long.TryParse(clock[1], NumberStyles.None, Invariant, out long ticks) || ticks > DateTime.MaxValue.Ticks ||
            !int.TryParse(clock[2], NumberStyles.AllowLeadingSign, Invariant, out int offset) || Math.Abs(offset) > 18 * 60)
            throw Fail("the clock wants 'game' or 'device', the start in UTC ticks and the zone's offset in minutes");
        string offline = Field("offline");
        if (offline is not ("0" or "1")) throw Fail("offline wants 0 or 1");
        string host = Field("host");
        if (host is not ("headless" or "window")) throw Fail("host wants headless or window");
        var env = new Dictionary<string, string>(StringComparer.Ordinal);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        // Ends either at "frames" or at the end of the input; the null check after the loop tells
        // the two apart.
        while (Next() && !IsWord("frames"))
        {
            if (IsWord("env")) ReadEnv(env);
            else if (IsWord("file")) ReadFile(files);
            else throw Fail($"'{ReplayTokens.Clip(_text!)}' is not part of a recording's start (env, file or frames expected)");
        }
        if (_text is null) throw Fail("the recording ends before its frames");
        return new ReplayHeader
        {
            Build = recorded,
            Seed = seed,
            ClockMode = mode,
            ClockStartUtc = new DateTime(ticks, DateTimeKind.Utc),
            LocalOffset = TimeSpan.FromMinutes(offset),
            Offline = offline == "1",
            Window = host == "window",
            Environment = env,
            Files = files,
        };
    }

    private void ReadEnv(Dictionary<string, string> env)
    {
        var parts = Rest("env").Split(' ');
        if (parts.Length != 2 || !parts[0].StartsWith("RUNWAY_ADS_", StringComparison.Ordinal)) throw Fail("env wants a RUNWAY_ADS_ variable's name and its value in base64");
        // A repeated name replaces the earlier value, as it does for files.
        env[parts[0]] = System.Text.Encoding.UTF8.GetString(Base64(parts[1]));
    }

    private void ReadFile(Dictionary<string, byte[]> files)
    {
        var parts = Rest("file").Split(' ');
        if (parts.Length != 2 || !ReplayFiles.Names.Contains(parts[0]))
            throw Fail($"file wants one of the data files a start reads ({string.Join(", ", ReplayFiles.Names)}) and its content in base64");
        files[parts[0]] = Base64(parts[1]);
    }

    /// <summary>
    /// Turns a decoding error into the same failure with a line number that other format errors
    /// give.
    /// </summary>
    private byte[] Base64(string text)
    {
        try { return Convert.FromBase64String(text); }
        catch (FormatException) { throw Fail("the value is not base64"); }
    }

    private static bool TryClockMode(string text, out ReplayClockMode mode)
    {
        // The mode counts only when the method returns true: an unknown word such as "utc" also
        // sets Game here, but is refused by the result.
        mode = text == "device" ? ReplayClockMode.Device : ReplayClockMode.Game;
        return text is "game" or "device";
    }

    private bool Next()
    {
        _text = reader.ReadLine();
        _line++;
        return _text is not null;
    }

    private void Expect(string word)
    {
        // A count of 1 after a failed Next means that the very first read found nothing.
        if (!Next()) throw Fail(_line == 1 ? "the file is empty, not a recording" : $"the recording ends where '{word}' should be");
        if (!IsWord(word)) throw Fail(word == Replay.Magic ? $"not a Runway Rush recording (it should begin with '{Replay.Magic} {Replay.Version}')" : $"'{word}' expected here");
    }

    private string Field(string word)
    {
        Expect(word);
        return Rest(word);
    }

    /// <summary>
    /// The space in the prefix keeps "end" from matching "ending"; a line holding just the word
    /// matches as well.
    /// </summary>
    private bool IsWord(string word) => _text is { } t && (t == word || t.StartsWith(word + " ", StringComparison.Ordinal));

    /// <summary>
    /// Expects IsWord to have matched. It skips the word and one space: for "seed 42" it cuts at
    /// index 5 and gives "42".
    /// </summary>
    private string Rest(string word) => _text!.Length > word.Length ? _text[(word.Length + 1)..] : "";

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw" and the compiler sees
    /// that the path ends there.
    /// </summary>
    private ReplayFileException Fail(string reason) => new(_line, reason);
}
