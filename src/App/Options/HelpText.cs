/*
 * Holds the program's help page as one compile-time constant, with no logic around it. Nothing
 * here is read from OptionParser, AppOptions or AppPaths: the option names, limits, defaults and
 * folders are typed out by hand. A change to any of them therefore needs the matching edit here,
 * or the page and the program disagree without a compile error.
 */
namespace RunwayRush.App;

/// <summary>The text printed by --help.</summary>
public static class HelpText
{
    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is cut from each line, so text
    /// must not start left of them, and deeper indentation is printed as it stands. It isn't
    /// interpolated, so values are repeated by hand: 540x960 is the default size in AppOptions,
    /// 8760 is OptionParser.MaxClockShiftHours, 0.25 to 1 is the range checked for --render-scale,
    /// runway-rush is AppPaths.FolderName, and the icon path follows IconExport.RelativePath. The
    /// theme names are a copy too, while the parser's refusal message lists them from the ThemePool
    /// enum.
    /// </summary>
    public const string Usage = """
        Runway Rush: a 3D fashion game.

        Usage: RunwayRush [options]

          --help                 show this text and exit
          --version              print the version and exit
          --headless             run without a window (frames stepped as fast as the CPU allows)
          --seed N               seed the random numbers (a whole number)
          --data-dir DIR         keep the profile, preferences and logs in DIR (and the cache
                                 in DIR/cache)
          --window WxH           window size in pixels (default 540x960, portrait)
          --screenshots DIR      save a PNG on every screen change and every 10 s into DIR,
                                 named NNNN-<what>.png
          --quit-after SECONDS   quit after this many seconds (game time when headless)
          --offline              behave as if the network were down
          --remote-config URL    fetch the remote configuration from URL (a JSON object of key to
                                 value); without it, remote_config.json in the data folder is used
          --probe-url URL        GET URL every 5 s to tell whether the network answers; without
                                 it no probe is sent and the device's network state is used
          --time-server URL      read the "date" header of URL once per installation to check
                                 the clock; without it the check is not made
          --gallery              open the backend gallery: every mesh, material and UI widget
          --wardrobe             open the look-book: item models of every family and dressed,
                                 moving figures
          --play-shop THEME      (development) skip the start screen and shop with THEME
                                 (Modern, School, Universe, Ancient, Summer, Sport, Holiday, Beach)
          --msaa                 4x multisampling (smoother edges, 30-50 % slower)
          --render-scale F       draw the 3D scene at F x the window resolution (0.25 to 1);
                                 the UI always draws at full resolution
          --bench                play one scripted level and print its performance figures
                                 (frame times in the window, speed headless, allocations,
                                 peak memory) as JSON on the last line; in the window
                                 per view, with the headless run of the level inside
          --bench-out FILE       with the bench (implied): also write its JSON to FILE
                                 (compare two with tools/BenchCompare)
          --bench-frames FILE    with the bench (implied): write every frame (view, time,
                                 duration, allocation, collections, draw calls, triangles)
                                 to FILE, one line each
          --autoplay             a bot plays the game with the finger: shelves, salons,
                                 ratings, poses, rewards (seeded by --seed)
          --levels N             with the bot: play N levels, then quit (exit code 0; an
                                 error or a stuck level exits with 1)
          --soak N               headless: the bot plays N levels and the memory after each is
                                 measured; prints the figures as JSON on the last line and
                                 exits 1 on an error line or the live memory growing more
                                 than 10 % between level 10 and the last
          --start-report         start headless, print what the start loaded (profile,
                                 configuration, messages, warnings) as JSON once the start
                                 screen is up, and quit (exit 1 if it never comes up)
          --content DIR          read the catalogue data (tables, styles, looks) from DIR
          --clock-shift HOURS    (development) move the device clock by HOURS for the whole run
                                 (negative or fractional allowed, at most 8760 either way);
                                 the daily calendar, the online gifts and the reminders read
                                 it: a profile started again with 24 is a day older
          --record FILE          write the run into FILE: the seed, the device clock, the data
                                 folder's start files, every frame's time step and every input
                                 (pointer, keys, controller, the bot's finger), one line a frame
          --replay FILE          play a recording back (headless or in the window) from a fresh
                                 data folder (an empty --data-dir, else a new temporary one,
                                 named at the end); it ends in the recorded state. A damaged
                                 recording, or one from another build, stops with the first
                                 line it could not use
          --check-png FILE       exit 0 if FILE is a real picture, 1 if it is blank (for CI)
          --export-icons DIR     write the game's icon as DIR/NxN/apps/runway-rush.png in the
                                 desktop's sizes and exit (for packaging)

        With no option the game starts: the loading screen, then the start screen.
        Data lives in $XDG_DATA_HOME/runway-rush (default ~/.local/share/runway-rush), logs
        (game.log) in $XDG_STATE_HOME/runway-rush (default ~/.local/state/runway-rush), the
        pictures of the items in $XDG_CACHE_HOME/runway-rush (default ~/.cache/runway-rush).
        Keys: mouse = finger, wheel scrolls, WASD / arrows walk, Escape = back,
        F11 fullscreen, F12 screenshot. A controller: the left stick walks, the d-pad moves the
        focus ring between buttons, A presses, B = back, Start opens the settings.
        """;
}
