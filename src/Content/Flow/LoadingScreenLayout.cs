using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Flow;

namespace RunwayRush.Content.Flow;

/// <summary>The game scene's loading screen: the same art as the loading scene, its bar continuing from 70 %.</summary>
public static class LoadingScreenLayout
{
    public static CanvasLoading Build(Canvas canvas)
    {
        var screen = UiKit.Screen<CanvasLoading>(canvas, "CanvasLoading");
        screen.fillImg = LoadingArt.Build(screen);
        screen.fillImg.FillAmount = 0.7f;
        return screen;
    }
}
