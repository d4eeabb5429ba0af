using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Show;

/// <summary>
/// The curtain between the catwalk and the ranking: it closes with a drum roll, everybody is
/// judged behind it, the leaderboard opens over it 1.5 s in, then it draws open again and the
/// screen closes itself 5 s after it opened. <see cref="sklAnim"/> is the curtain's cloth rig.
/// </summary>
public partial class CanvasCurtain : UICanvas
{
    public CurtainAnimation sklAnim = null!;
    public GameObject waitTxt = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.drumSound);
        StartRoutine(ie_Judge());
        sklAnim.Hold(0f);
        sklAnim.PlayOnce(CurtainAnimation.Close);
        waitTxt.SetActive(false);
        Timer.Schedule(this, 1f, () => waitTxt.SetActive(true));
    }

    private IEnumerator ie_Judge()
    {
        MapManager.ins.JudgeAll();
        yield return Yielders.Get(1.5f);
        UIManager.ins.OpenCanvas(CanvasID.CanvasLeaderBoard);
        yield return Yielders.Get(1.5f);
        waitTxt.SetActive(false);
        sklAnim.PlayOnce(CurtainAnimation.Open);
        yield return Yielders.Get(2f);
        UIManager.ins.CloseCanvas(CanvasID.CanvasCurtain);
    }
}
