using RunwayRush.Content.Flow;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App;

/// <summary>
/// --export-icons DIR: paints the game's icon in every size a desktop's icon theme looks for and
/// writes DIR/NxN/apps/runway-rush.png (the layout under an icon theme's folder), one line per
/// file; exit code 1 with the reason when a file cannot be written.
/// </summary>
public static class IconExport
{
    public const string IconName = "runway-rush";

    public static string RelativePath(int size) => Path.Combine($"{size}x{size}", "apps", IconName + ".png");

    public static int Run(string dir)
    {
        foreach (int size in AppIcon.DesktopSizes)
        {
            string path = Path.Combine(dir, RelativePath(size));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"RunwayRush: cannot create the icon folder for {path}: {e.Message}");
                return 1;
            }
            if (!RaylibImages.WritePng(AppIcon.Paint(size), path))
            {
                Console.Error.WriteLine($"RunwayRush: cannot write the icon {path}");
                return 1;
            }
            Console.Out.WriteLine(path);
        }
        return 0;
    }
}
