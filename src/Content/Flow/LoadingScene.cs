using RunwayRush.Engine;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Flow;

/// <summary>
/// Scene 0: the catalogue loader (kept across the change to the game scene, which reads the
/// tables from it) and the loading canvas with its bar.
/// </summary>
public static class LoadingScene
{
    public static void Build()
    {
        var loader = new GameObject("ScriptableData");
        loader.AddComponent<ScriptableData>();
        loader.AddComponent<DontDestroy>();
        var canvas = Ui.Canvas("LoadingCanvas");
        LoadingSceneLayout.Build(canvas);
    }
}
