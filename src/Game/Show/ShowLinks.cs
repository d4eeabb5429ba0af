using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The show's calls into the parts of the game built beside it: the profile and configuration, the
// sound and flying-icon service, the advertisements, the map, the camera rig, the rivals and the
// player. Each method is the one place that names its part; a small scene (a test fixture) may
// lack a manager, and the call then does nothing.
internal static class ShowLinks
{
    public static PlayerData Profile => GameManager.ins.data.playerData;

    public static void SaveProfile() => GameManager.ins.data.SaveData();

    public static RemoteConfigData Rmt => GameManager.ins.config.rmtConfig;

    /// <summary>Plays one sound slot of the sound service, if the scene has one.</summary>
    public static void Play(Func<FeelingManager, SoundInfor> slot)
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(slot(FeelingManager.ins));
    }

    public static void Click() => Play(f => f.clickSound);

    /// <summary>Flying gold from one canvas point to another (the sound service's icons).</summary>
    public static void GoldFx(Vector3 from, Vector3 to)
    {
        if (FeelingManager.Exists()) FeelingManager.ins.GetGoldFx(from, to);
    }

    /// <summary>Ten rising emotion icons, happy or sad.</summary>
    public static void EmotionFx(Vector3 from, bool isFun)
    {
        if (FeelingManager.Exists()) FeelingManager.ins.ShowEmotionFx(from, isFun);
    }

    /// <summary>The level's theme, drawn by the start screen.</summary>
    public static ThemeData? CurrentTheme() => MapManager.Exists() ? MapManager.ins.currentTheme : null;

    /// <summary>Shows a rewarded advertisement; false when none is ready (the action is not run).</summary>
    public static bool ShowRewardedAd(Action onReward) => AdsManager.ShowRewardedAd(onReward);

    /// <summary>Asks the pacer for an interstitial; a scene without the pacer shows none.</summary>
    public static void ShowInter(float delay)
    {
        if (AdController.Exists()) AdController.ins.ShowInter(delay);
    }

    public static void OpenCanvas(CanvasID id) => UIManager.ins.OpenCanvas(id);

    public static void CloseCanvas(CanvasID id) => UIManager.ins.CloseCanvas(id);

    public static void ShowMsg(string text) => UIManager.ins.ShowMsg(text);

    // The rivals: how many there are, the next one to walk, a rating, the skip, the next call.
    public static int RivalCount() => EnemyManager.Exists() ? EnemyManager.ins.enemyList.Count : 0;

    public static int CurCandidate() => EnemyManager.Exists() ? EnemyManager.ins.curCandidate : 0;

    public static void RateRival(int index, int stars)
    {
        if (EnemyManager.Exists() && index >= 0 && index < EnemyManager.ins.enemyList.Count)
            EnemyManager.ins.enemyList[index].playerRated = stars;
    }

    public static void SkipAllCatwalk()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.SkipAllCatwalk();
    }

    public static void PerformSignal()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.PerformSignal();
    }

    /// <summary>Scores everybody and builds the map's ranking.</summary>
    public static void JudgeAll()
    {
        if (MapManager.Exists()) MapManager.ins.JudgeAll();
    }

    /// <summary>The final ranking, best first (the map's candidate list).</summary>
    public static IReadOnlyList<Candidate> Ranking() => MapManager.Exists() ? MapManager.ins.candidateList : Array.Empty<Candidate>();

    /// <summary>The player's gold reward and stars of the level, read by the results and the start screen.</summary>
    public static void SetPlayerResult(int reward, int starGet)
    {
        if (!PlayerController.Exists()) return;
        PlayerController.ins.reward = reward;
        PlayerController.ins.starGet = starGet;
    }

    public static int PlayerReward() => PlayerController.Exists() ? PlayerController.ins.reward : 0;

    /// <summary>Hides the shop and stage zones and shows the ceremony zone.</summary>
    public static void ShowCeremonyZone()
    {
        if (!MapManager.Exists()) return;
        var map = MapManager.ins;
        if (map.shopZone != null) map.shopZone.SetActive(false);
        if (map.stageZone != null) map.stageZone.SetActive(false);
        if (map.ceremonyZone != null) map.ceremonyZone.SetActive(true);
    }

    /// <summary>Puts the contestant of that name on a podium place, facing the camera, celebrating.</summary>
    public static void PlaceOnStand(string name, Transform stand)
    {
        if (name == CanvasLeaderBoard.PlayerName)
        {
            if (!PlayerController.Exists()) return;
            var p = PlayerController.ins;
            p.agent.Enabled = false;
            p.Transform.Position = stand.Position;
            p.model.EulerAngles = new Vector3(0f, 180f, 0f);
            p.RefreshAnim(p.ChooseFunAnim());
            return;
        }
        if (!EnemyManager.Exists()) return;
        var rival = EnemyManager.ins.enemyList.FirstOrDefault(e => e.candidateName == name);
        if (rival == null) return;
        rival.agent.Enabled = false;
        rival.Transform.Position = stand.Position;
        rival.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        rival.RefreshAnim(rival.ChooseFunAnim());
    }

    public static void SetCamCeremony()
    {
        if (CameraController.Exists()) CameraController.ins.SetCamCeremony();
    }
}
