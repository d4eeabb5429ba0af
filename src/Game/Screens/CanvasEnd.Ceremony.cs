using RunwayRush.Engine;

namespace RunwayRush.Game;

// The podium ceremony: the three best on their places, the camera on the podium, the curtains.
public partial class CanvasEnd
{
    public const float CurtainAngle = 30f;

    public void SetupGameplay()
    {
        isStop = true;
        goldTxt.Value = Number(ShowLinks.Profile.coin);
        main.SetActive(false);
        ShowLinks.Play(f => f.clapSoundWin);
        ShowLinks.ShowCeremonyZone();

        var ranking = ShowLinks.Ranking();
        for (int i = 0; i < 3 && i < ranking.Count && i < standList.Count; i++)
            ShowLinks.PlaceOnStand(ranking[i].name, standList[i]);

        ShowLinks.SetCamCeremony();

        if (curtainLeft == null || curtainRight == null)
        {
            // A ceremony without curtains still reaches the reward panel at the same moment.
            Timer.Schedule(this, 1.5f, SetupUI);
            return;
        }
        curtainLeft.LocalEulerAngles = System.Numerics.Vector3.Zero;
        curtainRight.LocalEulerAngles = System.Numerics.Vector3.Zero;
        curtainLeft.DoLocalRotate(new System.Numerics.Vector3(0f, CurtainAngle, 0f), 1f).SetDelay(0.5f).SetEase(Ease.OutCubic);
        curtainRight.DoLocalRotate(new System.Numerics.Vector3(0f, -CurtainAngle, 0f), 1f).SetDelay(0.5f).SetEase(Ease.OutCubic)
            .OnComplete(SetupUI);
    }
}
