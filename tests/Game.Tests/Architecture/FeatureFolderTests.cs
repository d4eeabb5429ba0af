using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent.Slices;
using ArchUnitNET.Loader;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Architecture;

/// <summary>
/// The shape of the game's code: each folder of src/Game and src/Content is one namespace, the
/// feature folders depend on each other without cycles (read from the compiled code: base types,
/// fields, signatures and method bodies), and the root of the game holds only its hubs.
/// </summary>
public class FeatureFolderTests
{
    /// <summary>
    /// The hubs at the root of the game: the managers every part reaches and that reach every part
    /// in turn, and the screen manager's own vocabulary. Anything else belongs to a feature folder.
    /// </summary>
    public static readonly string[] RootTypes =
    [
        "AssemblyMarker", "CanvasID", "EnemyManager", "GameManager", "MapManager", "MessagePopup",
        "ScreenSwitch", "UICanvas", "UIManager",
    ];

    private static readonly Lazy<ArchUnitNET.Domain.Architecture> Code = new(() =>
        new ArchLoader().LoadAssemblies(typeof(GameManager).Assembly, typeof(GameScenes).Assembly).Build());

    [Theory]
    [InlineData("RunwayRush.Game.(*)")]
    [InlineData("RunwayRush.Content.(*)")]
    public void Feature_folders_depend_on_each_other_without_cycles(string folders)
    {
        var rule = SliceRuleDefinition.Slices().Matching(folders).Should().BeFreeOfCycles();
        var cycles = rule.Evaluate(Code.Value).Where(r => !r.Passed).Select(r => r.Description).ToList();
        Assert.True(cycles.Count == 0, "the feature folders depend on each other in a cycle:\n" + string.Join("\n", cycles));
    }

    [Fact]
    public void The_root_of_the_game_holds_only_its_hubs()
    {
        var atRoot = typeof(GameManager).Assembly.GetTypes()
            .Where(t => t.Namespace == "RunwayRush.Game" && !t.IsNested && !t.Name.StartsWith('<'))
            .Select(t => t.Name.Split('`')[0]).Distinct().OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(RootTypes, atRoot);
    }

    public static TheoryData<string, string> Projects() => new()
    {
        { "src/Game", "RunwayRush.Game" },
        { "src/Content", "RunwayRush.Content" },
    };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_file_declares_the_namespace_of_its_folder(string project, string rootNamespace)
    {
        string dir = Path.Combine(RepositoryRoot(), project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(dir, file);
            if (rel.StartsWith("obj", StringComparison.Ordinal) || rel.StartsWith("bin", StringComparison.Ordinal)) continue;
            var folders = Path.GetDirectoryName(rel)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            string expected = folders.Length == 0 ? rootNamespace : rootNamespace + "." + folders[0];
            var declared = Regex.Match(File.ReadAllText(file), @"^namespace ([\w.]+);", RegexOptions.Multiline).Groups[1].Value;
            if (declared != expected) wrong.Add($"{rel}: {declared} (wanted {expected})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RunwayRush.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }
}
