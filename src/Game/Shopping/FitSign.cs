using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The shape of a fit mark lying on the floor (in a shelf's marker): a star for a perfect fit, a
/// tick for a good one, so the mark reads without its colour.
/// </summary>
public class FitSign : Behaviour
{
    public SpriteRenderer sign = null!;
    public Sprite star = null!;
    public Sprite tick = null!;
    public FitMark shown;

    public void Show(FitMark mark)
    {
        shown = mark;
        sign.Sprite = mark == FitMark.Perfect ? star : tick;
    }
}
