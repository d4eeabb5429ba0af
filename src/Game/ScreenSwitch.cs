using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game;

/// <summary>
/// The full-screen cover between levels: fades in over 0.5 s, runs its action fully covered,
/// holds 2 s and fades out over 0.5 s, blocking touches throughout. A request while one runs is
/// dropped, action included, so a double claim can never run two level reloads.
/// </summary>
public sealed class ScreenSwitch : SceneSingleton<ScreenSwitch>
{
    public const float FadeSeconds = 0.5f;
    public const float HoldSeconds = 2f;

    public bool doBlock;
    public CanvasGroup group = null!;

    public void ShowOn(Action? c)
    {
        if (doBlock) return;
        doBlock = true;
        Tween.Kill(group);
        group.Alpha = 0f;
        group.BlocksRaycasts = true;
        Screenshots.RequestCapture("transition");
        Fade(1f, 0f).OnComplete(() =>
        {
            c?.Invoke();
            Tween.Kill(group);
            Fade(0f, HoldSeconds).OnComplete(() =>
            {
                group.BlocksRaycasts = false;
                doBlock = false;
            });
        });
    }

    private Tween Fade(float to, float delay) =>
        group.DoFade(to, FadeSeconds).SetEase(Ease.Linear).SetDelay(delay);
}
