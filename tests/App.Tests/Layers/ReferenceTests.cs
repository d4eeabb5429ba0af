using System.Reflection;

namespace RunwayRush.App.Tests;

/// <summary>
/// The compiled references point one way: every project below the App (and the App itself) talks
/// to the window only through the desktop backend, and the game's projects never see the local
/// platform, the development tools or the desktop.
/// </summary>
public class ReferenceTests
{
    private const string Raylib = "Raylib-cs";

    public static TheoryData<string, string[]> Forbidden() => new()
    {
        { "RunwayRush.Engine", [Raylib, "RunwayRush.Game", "RunwayRush.Content", "RunwayRush.Platform.Local", "RunwayRush.Engine.Desktop"] },
        { "RunwayRush.Game", [Raylib, "RunwayRush.Content", "RunwayRush.Platform.Local", "RunwayRush.DevTools", "RunwayRush.Engine.Desktop"] },
        { "RunwayRush.Content", [Raylib, "RunwayRush.Platform.Local", "RunwayRush.DevTools", "RunwayRush.Engine.Desktop"] },
        { "RunwayRush.Platform.Local", [Raylib, "RunwayRush.Game", "RunwayRush.Content", "RunwayRush.Engine.Desktop"] },
        { "RunwayRush.DevTools", [Raylib, "RunwayRush.Engine.Desktop"] },
        { "RunwayRush", [Raylib] },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_references_none_of_the_layers_it_must_not_see(string assembly, string[] forbidden)
    {
        var referenced = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.Empty(referenced.Intersect(forbidden));
    }

    [Fact]
    public void Only_the_desktop_backend_references_Raylib()
    {
        var desktop = Assembly.Load("RunwayRush.Engine.Desktop").GetReferencedAssemblies().Select(a => a.Name);
        Assert.Contains(Raylib, desktop);
    }
}
