using RunwayRush.Game.Support;

namespace RunwayRush.Game.Services;

/// <summary>
/// The app's background and quit hook: records when the player left (the online reward decides
/// from it whether its wait went on) and saves the profile, also in the middle of a level.
/// </summary>
public sealed class RewardManager : SceneSingleton<RewardManager>
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) RecordQuit();
    }

    protected override void OnApplicationQuit() => RecordQuit();

    private static void RecordQuit()
    {
        var data = GameManager.ins.data;
        data.playerData.onlineQuitTrack = GameHelper.CurrentTimeInSecond;
        data.SaveData();
    }
}
