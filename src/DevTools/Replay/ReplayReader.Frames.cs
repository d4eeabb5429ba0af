/*
 * Turns the frame lines of a recording into a list of frames and one flat list of events, until
 * the end line. Each line gives a time step, an optional clock step and event words. A frame keeps
 * only the index of its first event and a count, so the order of the event list must not change
 * afterwards. Reading succeeds only through an end line whose frame count matches and which
 * nothing follows.
 */
using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

internal sealed partial class ReplayReader
{
    /// <summary>A frame's time step is at most this (a host that stalled longer is clamped by the engine anyway).</summary>
    public const float MaxDt = 10f;

    // Returns the end line's profile digest, if it has one.
    private string? ReadFrames(ReplayHeader header, List<ReplayFrame> frames, List<InputEvent> events)
    {
        // NaN means no time step has been read yet. The variable lives outside the loop so that
        // '=' can take over the step of the line before.
        float dt = float.NaN;
        while (Next())
        {
            if (IsWord("end"))
            {
                var end = Rest("end").Split(' ');
                if (!int.TryParse(end[0], NumberStyles.None, Invariant, out int n)) throw Fail("end wants the number of frames");
                string? profile = null;
                // "profile:" takes 8 characters, so a total length of 32 leaves exactly the 24 hex
                // digits.
                if (end.Length == 2 && end[1].StartsWith("profile:", StringComparison.Ordinal) && end[1].Length == 32 &&
                    end[1][8..].All(Uri.IsHexDigit)) profile = end[1][8..];
                else if (end.Length != 1) throw Fail("end wants the number of frames and, after it, the profile's digest (profile: and 24 hex digits)");
                if (n != frames.Count) throw Fail($"the recording says {n} frames but holds {frames.Count}: lines are missing");
                if (Next()) throw Fail("nothing may follow the end line");
                return profile;
            }
            var words = _text!.Split(' ');
            if (words[0] == "=")
            {
                if (float.IsNaN(dt)) throw Fail("the first frame cannot repeat a time step ('=')");
            }
            else if (!ReplayTokens.TryNumber(words[0], out dt) || dt < 0 || dt > MaxDt)
                throw Fail($"a frame begins with its time step, a number of seconds from 0 to {MaxDt:0}, not '{ReplayTokens.Clip(words[0])}'");
            long ticks = 0;
            int first = events.Count;
            for (int i = 1; i < words.Length; i++)
            {
                string w = words[i];
                // A clock step is accepted only right after the time step; further along, "t:5"
                // goes to TryRead, which knows no letter 't', and the line fails.
                if (i == 1 && w.StartsWith("t:", StringComparison.Ordinal))
                {
                    if (header.ClockMode != ReplayClockMode.Device) throw Fail("a clock step in a recording whose clock follows the game's time");
                    if (!long.TryParse(w[2..], NumberStyles.AllowLeadingSign, Invariant, out ticks)) throw Fail($"'{ReplayTokens.Clip(w)}' wants a whole number of clock ticks");
                    continue;
                }
                if (!ReplayTokens.TryRead(w, out var e, out var why)) throw Fail(why!);
                events.Add(e);
            }
            // With 5 events already held and 2 on this line, the frame gets first = 5 and a count
            // of 2.
            frames.Add(new ReplayFrame(dt, ticks, first, events.Count - first));
        }
        throw Fail("the recording ends without its end line: the file is cut short");
    }
}
