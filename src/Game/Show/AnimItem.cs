using RunwayRush.Engine;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Show;

/// <summary>
/// One pose button of the rating screen. The layout binds its button to <see cref="OnClickAnim"/>
/// with the name of a body animation state; a picked pose shows its highlight <see cref="bg"/>, and
/// the pose list closes so that the runway is in view again.
/// </summary>
public class AnimItem : Behaviour
{
    public GameObject bg = null!;
    public bool isClickable = true;

    public void OnClickAnim(string name)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (!isClickable) return;
        var screen = GetComponentInParent<CanvasRatePerformance>();
        if (screen == null) return;
        foreach (var item in screen.listAnim) item.bg.SetActive(false);
        bg.SetActive(true);
        screen.chosenAnim = name;
        screen.animTable.SetActive(false);
    }
}
