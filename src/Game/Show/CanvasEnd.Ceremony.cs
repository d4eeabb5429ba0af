/*
 * Stages the podium scene that opens the results, then hands over to the reward panel. Opening the
 * canvas runs SetupGameplay, which swaps the map zones, stands up to three top contestants on
 * their places and starts the curtain swing. The end of that swing calls SetupUI, which shows the
 * panel and lets the arrow move.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Show;

// The podium ceremony: the three best on their places, the camera on the podium, the curtains.
public partial class CanvasEnd
{
    public const float CurtainAngle = 30f;

    public void SetupGameplay()
    {
        // Holds the arrow still and makes both payouts return early until SetupUI clears it.
        isStop = true;
        goldTxt.Value = Number(GameManager.ins.data.playerData.coin);
        main.SetActive(false);
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clapSoundWin);
        var map = MapManager.ins;
        map.shopZone.SetActive(false);
        map.stageZone.SetActive(false);
        map.ceremonyZone.SetActive(true);

        var ranking = MapManager.ins.candidateList;
        // The shortest limit wins: two ranked contestants and three stands fill places 0 and 1
        // only.
        for (int i = 0; i < 3 && i < ranking.Count && i < standList.Count; i++)
            PlaceOnStand(ranking[i].name, standList[i]);

        CameraController.ins.SetCamCeremony();

        curtainLeft.LocalEulerAngles = System.Numerics.Vector3.Zero;
        curtainRight.LocalEulerAngles = System.Numerics.Vector3.Zero;
        curtainLeft.DoLocalRotate(new System.Numerics.Vector3(0f, CurtainAngle, 0f), 1f).SetDelay(0.5f).SetEase(Ease.OutCubic);
        // Only this tween carries the callback, so SetupUI runs once, about 1.5 s in (0.5 delay
        // plus 1 turning).
        curtainRight.DoLocalRotate(new System.Numerics.Vector3(0f, -CurtainAngle, 0f), 1f).SetDelay(0.5f).SetEase(Ease.OutCubic)
            .OnComplete(SetupUI);
    }

    /// <summary>Puts the contestant of that name on a podium place, facing the camera, celebrating, her name over her head.</summary>
    private static void PlaceOnStand(string name, Transform stand)
    {
        if (name == CanvasLeaderBoard.PlayerName)
        {
            var p = PlayerController.ins;
            p.agent.Enabled = false;
            p.Transform.Position = stand.Position;
            p.model.EulerAngles = new System.Numerics.Vector3(0f, 180f, 0f);
            p.RefreshAnim(p.ChooseFunAnim());
            p.ShowPodiumLabels(CanvasLeaderBoard.PlayerName);
            return;
        }
        var rival = EnemyManager.ins.enemyList.FirstOrDefault(e => e.candidateName == name);
        // A ranked name without a matching rival leaves its stand empty.
        if (rival == null) return;
        rival.agent.Enabled = false;
        rival.Transform.Position = stand.Position;
        rival.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 180f, 0f);
        rival.RefreshAnim(rival.ChooseFunAnim());
    }
}
