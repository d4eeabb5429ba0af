/*
 * Measures how far apart the perfect and good mark colours stay under simulated colour blindness,
 * or writes simulated copies of a screenshot. Main picks one of the two modes from the arguments
 * alone. The palette mode builds a table through Row and Pair, while the screenshot mode reads one
 * PNG and writes one copy for each kind in ColourBlindness.All. The exit code is 0 on success, 1
 * when an image can't be read or written, and 2 for wrong arguments.
 */
using System.Globalization;
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;
using Content = RunwayRush.Content;

namespace RunwayRush.Tools;

/// <summary>
/// Checks the fit marks' palettes for colour-blind players.
///   ColourSim --palette                 the perfect/good colour distance (ΔE*ab) of both palettes, as
///                                       seen normally and with each of the three deficiencies
///   ColourSim SHOT.png OUTDIR           writes SHOT-protanopia.png, -deuteranopia.png, -tritanopia.png
/// The simulation is Machado et al. (2009) at full severity (<see cref="ColourBlindness"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--palette"]) return Palette();
        if (args.Length == 2) return Shot(args[0], args[1]);
        Console.Error.WriteLine("usage: ColourSim --palette | ColourSim SHOT.png OUTDIR");
        return 2;
    }

    private static int Palette()
    {
        Console.WriteLine("perfect vs good mark: ΔE*ab (CIE76) / colour-only distance (ΔE without the lightness term)");
        Console.WriteLine("about 2.3 is just noticeable; the colour-only figure is what tells pink from green when both are equally lit");
        // The name takes 34 columns and each figure 14, the same widths Row uses, so a change here
        // needs the same change there. The three deficiency headings are fixed text and must stay
        // in the order of ColourBlindness.All, which Row follows.
        Console.WriteLine($"{"marks",-34}{"normal",14}{"protanopia",14}{"deuteranopia",14}{"tritanopia",14}");
        Row("shelf rings, shop palette", FitColours.Ring(FitMark.Perfect, false), FitColours.Ring(FitMark.Good, false));
        Row("shelf rings, colour-blind", FitColours.Ring(FitMark.Perfect, true), FitColours.Ring(FitMark.Good, true));
        Row("cabin pills, shop palette", Content.Support.Palette.HotPink, Content.Support.Palette.Mint);
        Row("cabin pills, colour-blind", FitColours.PerfectColourBlind, FitColours.GoodColourBlind);
        return 0;
    }

    private static void Row(string name, Color perfect, Color good)
    {
        var line = $"{name,-34}{Pair(perfect, good),14}";
        // Both colours go through the same simulation before they are measured, so the figure is
        // the distance left between them for that viewer.
        foreach (var kind in ColourBlindness.All) line += $"{Pair(ColourBlindness.Simulate(perfect, kind), ColourBlindness.Simulate(good, kind)),14}";
        Console.WriteLine(line);
    }

    /// <summary>
    /// Both distances are rounded to whole numbers, so 41.6 and 12.3 would print as "42 / 12".
    /// </summary>
    private static string Pair(Color a, Color b) => string.Create(CultureInfo.InvariantCulture,
        $"{ColourBlindness.DeltaE(a, b):0} / {ColourBlindness.ChromaDistance(a, b):0}");

    private static int Shot(string path, string outDir)
    {
        Texture shot;
        try
        {
            shot = PngFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"ColourSim: cannot read {path}: {e.Message}");
            return 1;
        }
        string stem = Path.GetFileNameWithoutExtension(path);
        // Stops at the first copy that can't be written; copies already written stay in the output
        // folder.
        foreach (var kind in ColourBlindness.All)
        {
            string target = Path.Combine(outDir, $"{stem}-{kind.ToString().ToLowerInvariant()}.png");
            try
            {
                PngFile.Write(ColourBlindness.Simulate(shot, kind), target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"ColourSim: cannot write {target}: {e.Message}");
                return 1;
            }
            Console.WriteLine(target);
        }
        return 0;
    }
}
