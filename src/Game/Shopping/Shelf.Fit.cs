using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

// The fit mark of the stocked item: the circles' colours in the palette in force and the sign's shape,
// both from the one mark ThemeFit chose when the shelf was stocked.
public partial class Shelf
{
    public FitMark fitMark;
    public FitSign fitSign = null!;

    /// <summary>Shows <see cref="fitMark"/>: the floor disc and ring in the palette's colours, the star or tick on the marker.</summary>
    public void ShowFitMark()
    {
        bool colourBlind = FitColours.ColourBlind;
        bool perfect = fitMark == FitMark.Perfect;
        isPinkCir = perfect;
        backupCircle.Sprite = perfect && !colourBlind ? pinkCircle : whiteCircle;
        backupCircle.Color = FitColours.DiscTint(fitMark, colourBlind);
        activeCircle.Color = FitColours.Ring(fitMark, colourBlind);
        fitSign.Show(fitMark);
    }

    /// <summary>The take ring's colour while the player stands on this shelf.</summary>
    public Engine.Color TakeRingColor => FitColours.Ring(fitMark, FitColours.ColourBlind);
}
