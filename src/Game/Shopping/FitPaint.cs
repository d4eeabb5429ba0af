using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// One coloured part of a fit mark on a screen (a pill's face, its word) with its colour in each
/// palette; the screen paints all of its parts when it shows the marks.
/// </summary>
public class FitPaint : Behaviour
{
    public Graphic target = null!;
    public Color standard = Color.White;
    public Color colourBlind = Color.White;

    public void Apply(bool colourBlindOn) => target.Color = colourBlindOn ? colourBlind : standard;

    /// <summary>Paints every part under <paramref name="root"/>, shown or hidden, in the palette.</summary>
    public static void ApplyAll(GameObject root, bool colourBlindOn)
    {
        foreach (var part in root.GetComponentsInChildren<FitPaint>(includeInactive: true)) part.Apply(colourBlindOn);
    }
}
