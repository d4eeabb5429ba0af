using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Flow;

/// <summary>
/// The loading scene's sequence: a bar that fills to 70 % over at least 4.1 s while the eleven
/// catalogue tables and the style list load, then the game scene. They are awaited without a time-out; when
/// they have not all arrived <see cref="GiveUpSeconds"/> after they were asked for, a message
/// with a retry button is shown instead of a bar that silently never moves on (the wait goes
/// on behind it, so a late table still lets the game start).
/// </summary>
public sealed class FirstLoading : Behaviour
{
    public const float GiveUpSeconds = 20f;
    public const int GameSceneIndex = 1;

    public Image fillImg = null!;

    /// <summary>The message shown when the tables are late; hidden while loading normally.</summary>
    public GameObject? failPanel;

    private float waitedForTables;

    protected override void Start() => OnOpen();

    public void OnOpen()
    {
        GameObject.SetActive(true);
        if (failPanel != null) failPanel.SetActive(false);
        StartRoutine(ie_FakeLoading());
    }

    /// <summary>Animates the bar from where it is to <paramref name="to"/> over <paramref name="time"/> s, linear.</summary>
    public void SetPercent(float to, float time)
    {
        fillImg.DoFillAmount(to, time).SetEase(Ease.Linear);
    }

    /// <summary>The message's retry button: asks again for the tables and restarts the give-up clock.</summary>
    public void OnClickRetry()
    {
        if (failPanel != null) failPanel.SetActive(false);
        waitedForTables = 0f;
        Log.Info("FirstLoading - retrying the catalogue loads");
        ScriptableData.ins.StartLoading();
    }

    private IEnumerator ie_FakeLoading()
    {
        SetPercent(0.25f, 0.5f);
        yield return Yielders.Get(0.1f);
        Log.Info("ie_FakeLoading 1");
        Log.Info("ie_FakeLoading 2");
        ScriptableData.ins.StartLoading();
        waitedForTables = 0f;
        Log.Info("ie_FakeLoading 3");
        yield return Yielders.Get(1.5f);
        SetPercent(0.7f, 2.5f);
        yield return Yielders.Get(2.5f);
        Log.Info("ie_FakeLoading 4");
        waitedForTables += 4f;
        while (!ScriptableData.ins.AllLoaded)
        {
            yield return null;
            waitedForTables += Time.DeltaTime;
            if (waitedForTables >= GiveUpSeconds && failPanel != null && !failPanel.ActiveSelf)
            {
                Log.Warning("FirstLoading - the catalogue tables have not all arrived; offering a retry");
                failPanel.SetActive(true);
                Screenshots.RequestCapture("loading-failed");
            }
        }
        if (failPanel != null) failPanel.SetActive(false);
        Log.Info("ie_FakeLoading Finish loading scriptable");
        SceneManager.LoadScene(GameSceneIndex);
    }
}
