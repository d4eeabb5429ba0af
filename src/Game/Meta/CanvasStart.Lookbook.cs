using RunwayRush.Game.Feedback;

namespace RunwayRush.Game.Meta;

public partial class CanvasStart
{
    public void OnClickLookbook()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        UIManager.ins.OpenCanvas(CanvasID.CanvasLookbook);
    }
}
