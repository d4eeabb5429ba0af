using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

/// <summary>
/// A small scene for the sound and flying-icon service: a screen manager with only the settings
/// screen, a canvas with the effect layer and the manager with the shipped sounds and icons.
/// </summary>
internal sealed class FeelingFixture
{
    public readonly HeadlessHost Host = new();
    public readonly FeelingManager Feeling;
    public readonly CanvasSetting Setting;
    public readonly Canvas Canvas;

    public FeelingFixture()
    {
        Rand.Seed(7);
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        Canvas = Ui.Canvas();
        Setting = Ui.Node(Canvas, "CanvasSetting").GameObject.AddComponent<CanvasSetting>();
        ui.canvasSetting = Setting;
        Feeling = new GameObject("FeelingManager").AddComponent<FeelingManager>();
        FeelingFxLayout.Build(Canvas, Feeling);
        Host.RunFrames(1);
        Recorder.Clear();
    }

    public RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>The flying icons now showing (active children of the layer made from the template).</summary>
    public List<GameObject> Flying(GameObject template) =>
        Feeling.efxHolder!.Children.Select(t => t.GameObject)
            .Where(g => g.ActiveSelf && g != template && g.Name.StartsWith(template.Name, StringComparison.Ordinal)).ToList();
}
