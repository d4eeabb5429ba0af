/*
 * Converts input events to the words of a recording's frame lines and back. Write appends one word
 * to the line being built and TryRead parses one, so their two switches must agree on each letter
 * and its values. Numbers go through the invariant culture on both sides, which keeps a comma free
 * to separate the values of a pair. TryRead reports a bad word through a reason, and ReplayReader
 * turns that into an error with the line number.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// The words of a recording's frame lines: a number written so that it reads back to the same
/// float (the shortest round-trip form), and one word per input event, a letter, a colon and its
/// values: "m:x,y" pointer move, "d:x,y" press, "u:x,y" release, "w:x,y" wheel, "k:Name+" /
/// "k:Name-" key, "c:N" typed character, "s:w,h" window size, "b:Name+" / "b:Name-" controller
/// button, "a:x,y" stick, "p:1" / "p:0" pause and resume.
/// </summary>
public static class ReplayTokens
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    /// <summary>
    /// Built from the enum's own names and matched by exact case. Members must have distinct
    /// values: two names for one value would give the same key twice, and ToDictionary would throw
    /// while the type is initialised.
    /// </summary>
    private static readonly Dictionary<string, Key> KeysByName = Enum.GetValues<Key>().ToDictionary(k => k.ToString(), StringComparer.Ordinal);
    private static readonly Dictionary<string, PadButton> PadByName = Enum.GetValues<PadButton>().ToDictionary(b => b.ToString(), StringComparer.Ordinal);

    public static string Number(float value) => value.ToString("R", Invariant);

    /// <summary>
    /// float.TryParse also accepts NaN and infinity, so they are refused here. ReadFrames depends
    /// on this, as it uses NaN to mean that no time step has been read.
    /// </summary>
    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && float.IsFinite(value);

    public static void Write(StringBuilder line, in InputEvent e)
    {
        // The space comes before the word, so the collected events can be written straight after a
        // frame's time step. A new event kind needs a case both here and in TryRead.
        line.Append(' ');
        switch (e.Kind)
        {
            case InputEventKind.PointerMove: Pair(line, 'm', e.Value); break;
            case InputEventKind.PointerDown: Pair(line, 'd', e.Value); break;
            case InputEventKind.PointerUp: Pair(line, 'u', e.Value); break;
            case InputEventKind.Wheel: Pair(line, 'w', e.Value); break;
            case InputEventKind.ScreenSize: Pair(line, 's', e.Value); break;
            case InputEventKind.PadStick: Pair(line, 'a', e.Value); break;
            case InputEventKind.Key: line.Append("k:").Append(((Key)e.Code).ToString()).Append(e.Held ? '+' : '-'); break;
            case InputEventKind.PadButton: line.Append("b:").Append(((PadButton)e.Code).ToString()).Append(e.Held ? '+' : '-'); break;
            case InputEventKind.Char: line.Append("c:").Append(e.Code.ToString(Invariant)); break;
            case InputEventKind.Pause: line.Append(e.Held ? "p:1" : "p:0"); break;
        }
    }

    /// <summary>The event a word names; the reason when it names none.</summary>
    public static bool TryRead(string word, out InputEvent e, out string? why)
    {
        e = default;
        why = null;
        // The shortest words, such as "p:1", have three characters; the check also makes the
        // indexing and slicing below valid.
        if (word.Length < 3 || word[1] != ':')
        {
            why = $"'{Clip(word)}' is not an event (a letter, a colon and its values)";
            return false;
        }
        string v = word[2..];
        switch (word[0])
        {
            case 'm': return ReadPair(v, InputEventKind.PointerMove, false, out e, ref why, word);
            // A press is the one pair event read back as held; the flag follows from the letter,
            // since the word does not carry it.
            case 'd': return ReadPair(v, InputEventKind.PointerDown, true, out e, ref why, word);
            case 'u': return ReadPair(v, InputEventKind.PointerUp, false, out e, ref why, word);
            case 'w': return ReadPair(v, InputEventKind.Wheel, false, out e, ref why, word);
            case 's': return ReadPair(v, InputEventKind.ScreenSize, false, out e, ref why, word);
            case 'a': return ReadPair(v, InputEventKind.PadStick, false, out e, ref why, word);
            // When a guard fails, no other case matches and control reaches the shared reason
            // below the switch. A well-formed "k:" word with an unknown key name is therefore
            // refused there too.
            case 'k' when ReadHeld(v, out string keyName, out bool keyHeld) && KeysByName.TryGetValue(keyName, out var key):
                e = InputEvent.OfKey(key, keyHeld);
                return true;
            case 'b' when ReadHeld(v, out string padName, out bool padHeld) && PadByName.TryGetValue(padName, out var button):
                e = InputEvent.OfPadButton(button, padHeld);
                return true;
            // The code must fit one UTF-16 unit, 0 to 65535; NumberStyles.None refuses a sign.
            case 'c' when int.TryParse(v, NumberStyles.None, Invariant, out int c) && c <= char.MaxValue:
                e = new InputEvent(InputEventKind.Char, c, Vector2.Zero, false);
                return true;
            case 'p' when v is "0" or "1":
                e = InputEvent.OfPause(v == "1");
                return true;
        }
        why = $"'{Clip(word)}' is not an event this build knows";
        return false;
    }

    private static void Pair(StringBuilder line, char letter, Vector2 v) =>
        line.Append(letter).Append(':').Append(Number(v.X)).Append(',').Append(Number(v.Y));

    private static bool ReadPair(string v, InputEventKind kind, bool held, out InputEvent e, ref string? why, string word)
    {
        e = default;
        // Splits at the first comma. "m:1,2,3" leaves "2,3" for y, which is not a number because
        // NumberStyles.Float allows no group separators, so the word is refused.
        int comma = v.IndexOf(',');
        if (comma < 0 || !TryNumber(v[..comma], out float x) || !TryNumber(v[(comma + 1)..], out float y))
        {
            why = $"'{Clip(word)}' wants two numbers after the colon";
            return false;
        }
        e = new InputEvent(kind, 0, new Vector2(x, y), held);
        return true;
    }

    private static bool ReadHeld(string v, out string name, out bool held)
    {
        // The last character is the state and the rest is the name: "A+" gives "A" and held, "A-"
        // gives "A" and released. A lone "+" has no name and is refused.
        name = v.Length > 1 ? v[..^1] : "";
        held = v.EndsWith('+');
        return v.Length > 1 && (held || v.EndsWith('-'));
    }

    /// <summary>A quoted piece of the file, cut short so a damaged line cannot flood the message.</summary>
    public static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
