using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The colour-blind colours of a cabin mark: its pill's face and its word each get a
/// <see cref="FitPaint"/> holding the colour they were built with and the one of the colour-blind palette.
/// </summary>
public static class CabinFitPaint
{
    public static void Add(GameObject pill, Color faceColourBlind, Color wordColourBlind)
    {
        Paint(pill.GetComponent<Image>()!, faceColourBlind);
        Paint(pill.Transform.Find("Label")!.GameObject.GetComponent<Text>()!, wordColourBlind);
    }

    private static void Paint(Graphic target, Color colourBlind)
    {
        var paint = target.GameObject.AddComponent<FitPaint>();
        paint.target = target;
        paint.standard = target.Color;
        paint.colourBlind = colourBlind;
    }
}
