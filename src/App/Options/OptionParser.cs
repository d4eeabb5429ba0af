/*
 * Turns the argument list into an immutable AppOptions, or into a one-line reason for refusing it.
 * Parse walks the arguments once, splits off a value after '=', and lets the switch replace the
 * options record with an updated copy for each accepted option. Two local functions fetch a value
 * or confirm that none was given, and report trouble through a shared error variable that is
 * checked after each argument. Rules about options that exclude each other run last, on the
 * finished record, so the order on the command line doesn't matter to them.
 */
using System.Globalization;

namespace RunwayRush.App;

/// <summary>
/// Pure command-line parsing: no I/O, so every option and every refusal is covered by table
/// tests. Values may follow as the next argument or after '=' ("--seed 7", "--seed=7").
/// </summary>
public static class OptionParser
{
    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 8192;
    /// <summary>The clock may be moved by at most a year either way.</summary>
    public const double MaxClockShiftHours = 8760;

    /// <summary>
    /// The first refusal ends the parse, so "--help --bogus" is an error and not a request for
    /// help. An option given twice keeps its last value: "--seed 1 --seed 2" gives 2. Exactly one
    /// of the result's two fields is null.
    /// </summary>
    public static OptionParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only the first '=' splits, so "--data-dir=a=b" has the value "a=b". eq > 2 demands a
            // name after the dashes: "--=x" stays whole and ends as an unknown option, as does
            // "-h=1", since short options aren't split.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            string? error = null;
            // Returns the inline value if there is one, even an empty one, which is why the file
            // and folder options test the length. Otherwise it takes the next argument and moves
            // the loop's own i past it, so it must be called at most once per option. An argument
            // that looks like an option is not taken: "--data-dir --offline" reports a missing
            // value, and a name starting with a dash has to be given after '='.
            string? Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count && !IsOption(args[i + 1])) return args[++i];
                error = $"option {name} needs a value";
                return null;
            }

            // Refuses "--offline=true" and even "--offline=", because any inline text, empty or
            // not, is a value.
            bool Flag()
            {
                if (inline is null) return true;
                error = $"option {name} takes no value";
                return false;
            }

            switch (name)
            {
                case "--help" or "-h": if (Flag()) o = o with { Help = true }; break;
                case "--version": if (Flag()) o = o with { Version = true }; break;
                case "--headless": if (Flag()) o = o with { Headless = true }; break;
                case "--offline": if (Flag()) o = o with { Offline = true }; break;
                case "--gallery": if (Flag()) o = o with { Gallery = true }; break;
                case "--wardrobe": if (Flag()) o = o with { Wardrobe = true }; break;
                case "--play-shop":
                    // When Value returns null it has already set the error, so the pattern skips
                    // the body; the cases below rely on the same thing.
                    if (Value() is { } theme)
                    {
                        // ParseTheme only checks the word here; the option keeps the text as
                        // typed.
                        if (RunwayRush.DevTools.PlayShopScene.ParseTheme(theme) is not null) o = o with { PlayShop = theme };
                        else error = $"--play-shop wants a theme ({string.Join(", ", Enum.GetNames<RunwayRush.Game.Wardrobe.ThemePool>())}), not '{theme}'";
                    }
                    break;
                case "--bench": if (Flag()) o = o with { Bench = true }; break;
                case "--autoplay": if (Flag()) o = o with { Autoplay = true }; break;
                case "--msaa": if (Flag()) o = o with { Msaa = true }; break;
                case "--seed":
                    if (Value() is { } seed)
                    {
                        // Only a leading sign is allowed, so "-5" and "+5" pass while "1,000", "
                        // 5" and numbers outside the int range are refused. The invariant culture
                        // keeps the result the same on every machine's locale.
                        if (int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)) o = o with { Seed = s };
                        else error = $"--seed wants a whole number, not '{seed}'";
                    }
                    break;
                case "--levels":
                    if (Value() is { } lv)
                    {
                        // NumberStyles.None takes digits alone, which refuses "-3" and "+3"; n > 0
                        // then refuses "0".
                        if (int.TryParse(lv, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) o = o with { Levels = n };
                        else error = $"--levels wants a positive whole number, not '{lv}'";
                    }
                    break;
                case "--quit-after":
                    if (Value() is { } qa)
                    {
                        // A very long run of digits parses as infinity instead of failing, so
                        // IsFinite is needed besides the sign test. NaN fails q > 0.
                        if (float.TryParse(qa, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float q) && q > 0 && float.IsFinite(q))
                            o = o with { QuitAfterSeconds = q };
                        else error = $"--quit-after wants a positive number of seconds, not '{qa}'";
                    }
                    break;
                case "--render-scale":
                    if (Value() is { } rs)
                    {
                        if (float.TryParse(rs, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float f) && f >= 0.25f && f <= 1f)
                            o = o with { RenderScale = f };
                        else error = $"--render-scale wants a number from 0.25 to 1, not '{rs}'";
                    }
                    break;
                case "--window":
                    if (Value() is { } ws)
                    {
                        if (TryParseSize(ws, out int w, out int h)) o = o with { WindowWidth = w, WindowHeight = h };
                        else error = $"--window wants WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide}, like 540x960, not '{ws}'";
                    }
                    break;
                case "--bench-out":
                    // Asking for the output file switches the bench on. The length test catches
                    // "--bench-out=", whose inline value is empty.
                    if (Value() is { } bo) { if (bo.Length > 0) o = o with { Bench = true, BenchOut = bo }; else error = "--bench-out wants a file"; }
                    break;
                case "--bench-frames":
                    if (Value() is { } bf) { if (bf.Length > 0) o = o with { Bench = true, BenchFrames = bf }; else error = "--bench-frames wants a file"; }
                    break;
                case "--data-dir":
                    if (Value() is { } dd) { if (dd.Length > 0) o = o with { DataDir = dd }; else error = "--data-dir wants a folder"; }
                    break;
                case "--screenshots":
                    if (Value() is { } sd) { if (sd.Length > 0) o = o with { ScreenshotDir = sd }; else error = "--screenshots wants a folder"; }
                    break;
                case "--remote-config":
                    if (Value() is { } rc)
                    {
                        if (IsHttpAddress(rc)) o = o with { RemoteConfigUrl = rc };
                        else error = $"--remote-config wants an http or https address, not '{rc}'";
                    }
                    break;
                case "--probe-url":
                    if (Value() is { } pu)
                    {
                        if (IsHttpAddress(pu)) o = o with { ProbeUrl = pu };
                        else error = $"--probe-url wants an http or https address, not '{pu}'";
                    }
                    break;
                case "--time-server":
                    if (Value() is { } ts)
                    {
                        if (IsHttpAddress(ts)) o = o with { TimeServerUrl = ts };
                        else error = $"--time-server wants an http or https address, not '{ts}'";
                    }
                    break;
                // Sets Headless as well, so --headless needn't be given.
                case "--start-report": if (Flag()) o = o with { StartReport = true, Headless = true }; break;
                case "--soak":
                    if (Value() is { } sk)
                    {
                        // Also sets Levels and Headless. A --levels before it is overwritten, one
                        // after it wins: "--soak 50 --levels 20" leaves Soak at 50 and Levels at
                        // 20.
                        if (int.TryParse(sk, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) o = o with { Soak = n, Levels = n, Headless = true };
                        else error = $"--soak wants a positive whole number of levels, not '{sk}'";
                    }
                    break;
                case "--content":
                    if (Value() is { } cd) { if (cd.Length > 0) o = o with { ContentDir = cd }; else error = "--content wants a folder"; }
                    break;
                case "--clock-shift":
                    if (Value() is { } cs)
                    {
                        // Both ends are included, so 8760 and -8760 pass; NaN fails the
                        // comparison. "-0.5" works as a separate argument, but "-.5" looks like an
                        // option to IsOption and must be written "--clock-shift=-.5".
                        if (double.TryParse(cs, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double hours) &&
                            Math.Abs(hours) <= MaxClockShiftHours)
                            o = o with { ClockShiftHours = hours };
                        else error = $"--clock-shift wants a number of hours from -{MaxClockShiftHours} to {MaxClockShiftHours}, not '{cs}'";
                    }
                    break;
                case "--record":
                    if (Value() is { } rf) { if (rf.Length > 0) o = o with { RecordFile = rf }; else error = "--record wants a file"; }
                    break;
                case "--replay":
                    if (Value() is { } pf) { if (pf.Length > 0) o = o with { ReplayFile = pf }; else error = "--replay wants a file"; }
                    break;
                case "--check-png":
                    if (Value() is { } cp) { if (cp.Length > 0) o = o with { CheckPng = cp }; else error = "--check-png wants a file"; }
                    break;
                case "--export-icons":
                    if (Value() is { } ei) { if (ei.Length > 0) o = o with { ExportIcons = ei }; else error = "--export-icons wants a folder"; }
                    break;
                default:
                    // "--bogus=1" is reported as '--bogus' without its value; a lone "-" or "-5"
                    // doesn't count as an option and is reported as an unexpected argument.
                    error = IsOption(arg) ? $"unknown option '{name}'" : $"unexpected argument '{arg}'";
                    break;
            }
            if (error is not null) return new OptionParseResult(null, error);
        }
        return ReplayConflict(o) is { } conflict ? new OptionParseResult(null, conflict) : new OptionParseResult(o, null);
    }

    /// <summary>
    /// What --record and --replay cannot go with: a replay takes the seed, the clock, the settings
    /// and the input from its recording; a recording keeps only what the game's own start reads,
    /// so it refuses outside servers' answers (remote configuration, reachability probe, time
    /// server), another catalogue and the other scenes.
    /// </summary>
    private static string? ReplayConflict(AppOptions o)
    {
        if (o.RecordFile is not null && o.ReplayFile is not null) return "--record and --replay cannot go together";
        if (o.ReplayFile is not null)
        {
            // Soak fills in Levels too, so --levels is named only without a soak; otherwise the
            // message would blame an option the user may not have typed.
            var taken = Named(("--seed", o.Seed is not null), ("--autoplay", o.Autoplay), ("--levels", o.Levels is not null && o.Soak is null),
                ("--bench", o.Bench), ("--soak", o.Soak is not null), ("--offline", o.Offline), ("--clock-shift", o.ClockShiftHours is not null),
                ("--remote-config", o.RemoteConfigUrl is not null), ("--probe-url", o.ProbeUrl is not null), ("--time-server", o.TimeServerUrl is not null),
                ("--content", o.ContentDir is not null), ("--start-report", o.StartReport), ("--gallery", o.Gallery), ("--wardrobe", o.Wardrobe), ("--play-shop", o.PlayShop is not null));
            if (taken is not null) return $"--replay takes the seed, the clock, the settings and the input from the recording; leave out {taken}";
        }
        if (o.RecordFile is not null)
        {
            // --seed, --autoplay, --levels, --soak, --offline and --clock-shift are absent from
            // this list, so they may go with --record.
            var refused = Named(("--remote-config", o.RemoteConfigUrl is not null), ("--probe-url", o.ProbeUrl is not null),
                ("--time-server", o.TimeServerUrl is not null), ("--content", o.ContentDir is not null), ("--bench", o.Bench),
                ("--start-report", o.StartReport), ("--gallery", o.Gallery), ("--wardrobe", o.Wardrobe), ("--play-shop", o.PlayShop is not null));
            if (refused is not null)
                return $"--record keeps the game's own start (the data folder's files, the built-in catalogue); it cannot record with {refused}";
        }
        return null;
    }

    /// <summary>
    /// Gives the first match in the order of the caller's list, not of the command line. With no
    /// match the default tuple has a null name, which callers read as no conflict.
    /// </summary>
    private static string? Named(params (string name, bool given)[] options) =>
        options.FirstOrDefault(p => p.given).name;

    /// <summary>
    /// Checks the form only and contacts nothing. The scheme test is needed because other absolute
    /// addresses, such as ftp or file ones, also parse. Uri lowers the scheme's case, so "HTTP"
    /// passes.
    /// </summary>
    private static bool IsHttpAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// A dash followed by a digit is left as a value, which lets "--seed -5" work.
    /// </summary>
    private static bool IsOption(string s) => s.StartsWith('-') && s.Length > 1 && !char.IsDigit(s[1]);

    /// <summary>
    /// Takes exactly two runs of digits around one x of either case: "540X960" passes, "540x960x2"
    /// and "540 x 960" don't. Both limits are inclusive and apply to each side. The out values
    /// count only when the result is true, as "540xabc" returns false with width already 540.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
