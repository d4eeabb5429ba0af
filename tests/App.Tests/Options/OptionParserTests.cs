/*
 * Checks the command line from arguments to AppOptions: which lines OptionParser accepts, what
 * they set, and the exact message for those it refuses. Parse reports failure through its result
 * and not by throwing; the Ok helper unwraps a success, and the refusal test reads the error.
 * Expected options are compared as whole values, so an option that changes something besides its
 * own setting fails its case. TryParseSize is also tested directly for its limits, and the help
 * text is held against the parser.
 */
namespace RunwayRush.App.Tests;

public class OptionParserTests
{
    /// <summary>
    /// For lines that should parse. The parser's own message becomes the failure text, so a broken
    /// case shows why it was refused.
    /// </summary>
    private static AppOptions Ok(params string[] args)
    {
        var r = OptionParser.Parse(args);
        Assert.True(r.Ok, r.Error);
        return r.Options!;
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = Ok();
        // Compares by value, so every default of a parse without arguments must match a plain new
        // AppOptions. The checks below pin the values themselves, which this comparison would let
        // change unnoticed.
        Assert.Equal(new AppOptions(), o);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        Assert.False(o.Headless);
        Assert.Null(o.Seed);
        Assert.Equal(1f, o.RenderScale);
    }

    /// <summary>
    /// Each row lists everything its line changes, including what an option brings with it:
    /// --bench-out and --bench-frames turn Bench on, and --soak 20 also sets Levels to 20 and
    /// Headless. When an option is repeated the last value wins, so seeds 1 and 2 give 2. A value
    /// may follow a space or an equals sign, and a negative number is taken as a value in spite of
    /// its dash. The theme is stored as typed, in either case.
    /// </summary>
    public static TheoryData<string[], AppOptions> Accepted => new()
    {
        { ["--help"], new AppOptions { Help = true } },
        { ["-h"], new AppOptions { Help = true } },
        { ["--version"], new AppOptions { Version = true } },
        { ["--export-icons", "icons"], new AppOptions { ExportIcons = "icons" } },
        { ["--headless", "--quit-after", "2.5"], new AppOptions { Headless = true, QuitAfterSeconds = 2.5f } },
        { ["--seed", "42"], new AppOptions { Seed = 42 } },
        { ["--seed", "-7"], new AppOptions { Seed = -7 } },
        { ["--seed=9"], new AppOptions { Seed = 9 } },
        { ["--window", "720x1280"], new AppOptions { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--window=1080X1920"], new AppOptions { WindowWidth = 1080, WindowHeight = 1920 } },
        { ["--data-dir", "/tmp/rr"], new AppOptions { DataDir = "/tmp/rr" } },
        { ["--screenshots", "shots"], new AppOptions { ScreenshotDir = "shots" } },
        { ["--offline", "--gallery", "--bench", "--autoplay", "--msaa"], new AppOptions { Offline = true, Gallery = true, Bench = true, Autoplay = true, Msaa = true } },
        { ["--levels", "3"], new AppOptions { Levels = 3 } },
        { ["--render-scale", "0.5"], new AppOptions { RenderScale = 0.5f } },
        { ["--check-png", "a.png"], new AppOptions { CheckPng = "a.png" } },
        { ["--remote-config", "http://127.0.0.1:8080/rc"], new AppOptions { RemoteConfigUrl = "http://127.0.0.1:8080/rc" } },
        { ["--probe-url", "https://probe.example/204"], new AppOptions { ProbeUrl = "https://probe.example/204" } },
        { ["--time-server=http://127.0.0.1:8081/"], new AppOptions { TimeServerUrl = "http://127.0.0.1:8081/" } },
        { ["--gallery", "--seed", "1", "--seed", "2"], new AppOptions { Gallery = true, Seed = 2 } },
        { ["--wardrobe"], new AppOptions { Wardrobe = true } },
        { ["--bench-out", "b.json"], new AppOptions { Bench = true, BenchOut = "b.json" } },
        { ["--bench-frames=f.tsv"], new AppOptions { Bench = true, BenchFrames = "f.tsv" } },
        { ["--play-shop", "beach"], new AppOptions { PlayShop = "beach" } },
        { ["--play-shop=Universe"], new AppOptions { PlayShop = "Universe" } },
        { ["--clock-shift", "240"], new AppOptions { ClockShiftHours = 240 } },
        { ["--clock-shift", "-1.5"], new AppOptions { ClockShiftHours = -1.5 } },
        { ["--clock-shift=8760"], new AppOptions { ClockShiftHours = 8760 } },
        { ["--headless", "--autoplay", "--levels", "3", "--seed", "5", "--record", "run.rec"], new AppOptions { Headless = true, Autoplay = true, Levels = 3, Seed = 5, RecordFile = "run.rec" } },
        { ["--soak", "20", "--record", "soak.rec"], new AppOptions { Soak = 20, Levels = 20, Headless = true, RecordFile = "soak.rec" } },
        { ["--replay", "run.rec", "--headless", "--data-dir", "d"], new AppOptions { ReplayFile = "run.rec", Headless = true, DataDir = "d" } },
        { ["--replay=run.rec", "--screenshots", "shots"], new AppOptions { ReplayFile = "run.rec", ScreenshotDir = "shots" } },
    };

    /// <summary>
    /// The row's options start from the defaults, so a setting it doesn't name must still have its
    /// default after parsing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Good_command_lines_parse(string[] args, AppOptions expected) => Assert.Equal(expected, Ok(args));

    /// <summary>
    /// The expected message comes first so that the arguments can fill the params array. A missing
    /// value and an empty one differ: --data-dir= has a value, which is then refused as a folder.
    /// After --seed, a word starting with two dashes counts as the next option and not as its
    /// value. 99999999999 is beyond the int range, NaN and Infinity are refused although .NET can
    /// parse them, and 1,5 fails because the decimal sign is a point. Conflicts are found whichever
    /// option comes first.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--frobnicate'", "--frobnicate")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("option --seed needs a value", "--seed")]
    [InlineData("option --seed needs a value", "--seed", "--headless")]
    [InlineData("--seed wants a whole number, not 'x1'", "--seed", "x1")]
    [InlineData("--seed wants a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--levels wants a positive whole number, not '0'", "--levels", "0")]
    [InlineData("--levels wants a positive whole number, not '-2'", "--levels=-2")]
    [InlineData("--quit-after wants a positive number of seconds, not '0'", "--quit-after", "0")]
    [InlineData("--quit-after wants a positive number of seconds, not '1,5'", "--quit-after", "1,5")]
    [InlineData("--quit-after wants a positive number of seconds, not 'NaN'", "--quit-after", "NaN")]
    [InlineData("--render-scale wants a number from 0.25 to 1, not '2'", "--render-scale", "2")]
    [InlineData("option --headless takes no value", "--headless=yes")]
    [InlineData("--data-dir wants a folder", "--data-dir=")]
    [InlineData("option --version takes no value", "--version=2")]
    [InlineData("option --export-icons needs a value", "--export-icons")]
    [InlineData("--export-icons wants a folder", "--export-icons=")]
    [InlineData("option --bench-out needs a value", "--bench-out")]
    [InlineData("--bench-out wants a file", "--bench-out=")]
    [InlineData("--bench-frames wants a file", "--bench-frames=")]
    [InlineData("--play-shop wants a theme (Modern, School, Universe, Ancient, Summer, Sport, Holiday, Beach), not 'Moon'", "--play-shop", "Moon")]
    [InlineData("option --play-shop needs a value", "--play-shop")]
    [InlineData("--remote-config wants an http or https address, not 'file:///etc/passwd'", "--remote-config", "file:///etc/passwd")]
    [InlineData("--remote-config wants an http or https address, not 'config.json'", "--remote-config", "config.json")]
    [InlineData("--probe-url wants an http or https address, not 'ftp://probe.example/'", "--probe-url", "ftp://probe.example/")]
    [InlineData("--time-server wants an http or https address, not 'www.example.com'", "--time-server", "www.example.com")]
    [InlineData("option --time-server needs a value", "--time-server")]
    [InlineData("--clock-shift wants a number of hours from -8760 to 8760, not '8761'", "--clock-shift", "8761")]
    [InlineData("--clock-shift wants a number of hours from -8760 to 8760, not '1d'", "--clock-shift", "1d")]
    [InlineData("--clock-shift wants a number of hours from -8760 to 8760, not 'Infinity'", "--clock-shift", "Infinity")]
    [InlineData("option --clock-shift needs a value", "--clock-shift")]
    [InlineData("option --record needs a value", "--record")]
    [InlineData("--replay wants a file", "--replay=")]
    [InlineData("--record and --replay cannot go together", "--record", "a", "--replay", "b")]
    [InlineData("--replay takes the seed, the clock, the settings and the input from the recording; leave out --seed", "--replay", "a", "--seed", "3")]
    [InlineData("--replay takes the seed, the clock, the settings and the input from the recording; leave out --autoplay", "--autoplay", "--replay", "a")]
    [InlineData("--replay takes the seed, the clock, the settings and the input from the recording; leave out --soak", "--replay", "a", "--soak", "2")]
    [InlineData("--replay takes the seed, the clock, the settings and the input from the recording; leave out --offline", "--replay", "a", "--offline")]
    [InlineData("--record keeps the game's own start (the data folder's files, the built-in catalogue); it cannot record with --remote-config", "--record", "a", "--remote-config", "http://h/rc")]
    [InlineData("--record keeps the game's own start (the data folder's files, the built-in catalogue); it cannot record with --content", "--content", "c", "--record", "a")]
    [InlineData("--record keeps the game's own start (the data folder's files, the built-in catalogue); it cannot record with --time-server", "--record", "a", "--time-server", "http://h/t")]
    [InlineData("--replay takes the seed, the clock, the settings and the input from the recording; leave out --probe-url", "--replay", "a", "--probe-url", "http://h/p")]
    [InlineData("--record keeps the game's own start (the data folder's files, the built-in catalogue); it cannot record with --bench", "--record", "a", "--bench")]
    public void Bad_command_lines_are_refused_with_one_line(string expected, params string[] args)
    {
        var r = OptionParser.Parse(args);
        Assert.False(r.Ok);
        // A refused line yields no options at all, so a caller can't start with half of them set.
        Assert.Null(r.Options);
        // The full text is compared, so rewording a message, or adding a theme to the list in it,
        // means changing the row as well.
        Assert.Equal(expected, r.Error);
        Assert.DoesNotContain('\n', r.Error!);
    }

    /// <summary>
    /// Both sides must lie from 100 to 8192, limits included: 100x8192 passes, while 99 and 8193
    /// are each one step outside. The text must be two plain numbers around a single x, so a sign,
    /// spaces or a third number are refused.
    /// </summary>
    [Theory]
    [InlineData("540x960", true, 540, 960)]
    [InlineData("100x8192", true, 100, 8192)]
    [InlineData("99x960", false, 0, 0)]
    [InlineData("540x8193", false, 0, 0)]
    [InlineData("540", false, 0, 0)]
    [InlineData("540x960x2", false, 0, 0)]
    [InlineData("-540x960", false, 0, 0)]
    [InlineData("540 x 960", false, 0, 0)]
    [InlineData("axb", false, 0, 0)]
    public void Window_sizes(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, OptionParser.TryParseSize(text, out int pw, out int ph));
        // The sizes count only on success; the zeros in the refused rows are there to fill the
        // parameters and aren't compared.
        if (ok) Assert.Equal((w, h), (pw, ph));
    }

    [Fact]
    public void Help_names_every_option_the_parser_knows()
    {
        // A new option is covered once its name is in this list.
        foreach (var opt in new[] { "--help", "--headless", "--seed", "--data-dir", "--window", "--screenshots", "--quit-after",
                     "--offline", "--gallery", "--bench", "--autoplay", "--levels", "--msaa", "--render-scale", "--check-png", "--remote-config",
                     "--version", "--export-icons", "--clock-shift", "--probe-url", "--time-server", "--bench-out", "--bench-frames", "--record", "--replay" })
        {
            // A plain text search, so the name has to appear in the usage text exactly as it is
            // typed.
            Assert.Contains(opt, HelpText.Usage);
            // The 1 serves as a value for options that take one. For a switch it is a stray
            // argument and gives another error, which is fine here: only the unknown-option
            // message would show that the parser lacks the name. Error is null when the line
            // parses, as with --seed 1, hence the empty text.
            Assert.DoesNotContain("unknown option", OptionParser.Parse([opt, "1"]).Error ?? "");
        }
    }
}
