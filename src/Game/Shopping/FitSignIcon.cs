using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

/// <summary>The shape of a fit mark on a screen or a badge: a star for a perfect fit, a tick for a good one.</summary>
public class FitSignIcon : Behaviour
{
    public Image icon = null!;
    public Sprite star = null!;
    public Sprite tick = null!;
    public FitMark shown;

    public void Show(FitMark mark)
    {
        shown = mark;
        icon.Sprite = mark == FitMark.Perfect ? star : tick;
    }
}
