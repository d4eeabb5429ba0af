using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Scenes;

/// <summary>
/// The scene lint: every required reference of every component in both real scenes is wired.
/// The check runs right after a scene's layout is built and before anything in it wakes (the
/// wiring a scene editor would hold), so a reference that is only filled at run time (in Awake,
/// Start or later) must be declared <c>T?</c> in its class, or be wired by the layout. The
/// scene's layout is every root its build made, plus the templates its build parked under the
/// asset root, which scene components copy from. The platform's own objects (the ad network, and
/// the card and banner templates it builds when it first shows them) are not the scene's.
/// </summary>
public class SceneLintTests
{
    [Theory]
    [InlineData(GameScenes.Loading)]
    [InlineData(GameScenes.Game)]
    public void Every_required_reference_in_a_real_scene_is_wired_once_its_layout_is_built(int scene)
    {
        Log.Clear();
        var host = new HeadlessHost();
        Engine.Clock.Current = new ManualClock(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc));
        Rand.Seed(7);
        TestPlatform.Install();
        GameScenes.Register();
        if (scene == GameScenes.Game)
        {
            // The game scene is built as the loading scene hands over: with the catalogue tables
            // loaded and the loader kept across the change, which the game scene does not own.
            SceneManager.LoadScene(GameScenes.Loading);
            Assert.True(host.RunUntil(() => ScriptableData.ins.AllLoaded, 30f), "the catalogue tables never loaded");
        }
        var kept = host.Runtime.Roots.ToHashSet();
        var keptTemplates = host.Runtime.AssetRoot.Children.Select(t => t.GameObject).ToHashSet();

        List<SceneLint.Finding> findings;
        int required;
        // Held around the load, so the load's own hold ends with nothing woken yet.
        using (host.Runtime.SuspendAwake())
        {
            SceneManager.LoadScene(scene);
            Assert.Equal(scene, SceneManager.ActiveSceneIndex);
            var built = host.Runtime.Roots.Where(r => !kept.Contains(r))
                .Concat(host.Runtime.AssetRoot.Children.Select(t => t.GameObject).Where(t => !keptTemplates.Contains(t)))
                .ToList();
            (findings, required) = SceneLint.Check(host.Runtime.ActiveSceneName, built);
        }

        Assert.True(required > 0, "the lint found no required reference to look at");
        Assert.True(findings.Count == 0, $"{findings.Count} unwired references:\n" + string.Join('\n', findings));
    }

    private class Panel : Behaviour
    {
        public GameObject target = null!;
        public GameObject? optional = null;
        private readonly GameObject hidden = null!;

        public GameObject Hidden => hidden;
    }

    private sealed class RowPanel : Panel
    {
        public List<GameObject> rows = new();
        public GameObject?[] spare = new GameObject?[2];
        public Transform[] marks = [];
        public string title = "";
        public Material Look { get; set; } = null!;
    }

    [Fact]
    public void The_lint_reports_each_kind_of_slip_with_scene_path_component_and_field_and_leaves_optional_references_alone()
    {
        _ = new HeadlessHost();
        var root = new GameObject("Root");
        var good = new GameObject("Row", root.Transform);
        var gone = new GameObject("Row", root.Transform);
        EngineObject.DestroyImmediate(gone);
        var twin = new GameObject("Row", root.Transform);

        var panel = twin.AddComponent<RowPanel>();
        panel.target = gone;
        panel.rows = new List<GameObject> { good, null! };
        panel.marks = [good.Transform, gone.Transform];
        var wired = good.AddComponent<Panel>();
        wired.target = good;

        var (findings, required) = SceneLint.Check("Fixture", [root]);

        Assert.Equal(
            new[]
            {
                "Fixture: Root/Row#1 [RowPanel] rows element 1 is not set",
                "Fixture: Root/Row#1 [RowPanel] marks element 1 is a destroyed object",
                "Fixture: Root/Row#1 [RowPanel] Look is not set",
                "Fixture: Root/Row#1 [RowPanel] target (declared on Panel) holds a destroyed object",
                "Fixture: Root/Row#1 [RowPanel] hidden (declared on Panel) is not set",
                "Fixture: Root/Row#0 [Panel] hidden is not set",
            }.Order(),
            findings.Select(f => f.ToString()).Order());
        Assert.True(required > 0);
    }
}
