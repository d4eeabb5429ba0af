using RunwayRush.Engine.Desktop;

namespace RunwayRush.App;

/// <summary>
/// --check-png: exit 0 when the file shows a real picture, 1 when it is blank, missing or not an
/// image (<see cref="PictureCheck"/> decides), with one line saying which.
/// </summary>
public static class PngCheck
{
    public static int Run(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"RunwayRush: no such file: {path}");
            return 1;
        }
        if (PictureCheck.Read(path) is not { } verdict)
        {
            Console.Error.WriteLine($"RunwayRush: not a readable image: {path}");
            return 1;
        }
        bool ok = verdict.IsRealPicture;
        Console.Out.WriteLine($"{path}: {verdict.Width}x{verdict.Height}, {verdict.DistinctColours} distinct colours: {(ok ? "a real picture" : "blank")}");
        return ok ? 0 : 1;
    }
}
