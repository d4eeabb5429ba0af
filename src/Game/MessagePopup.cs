using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game;

/// <summary>
/// The short message over every screen. Each message hides and re-shows the popup first: hiding
/// ends the hide task of an earlier message (tasks die with their hidden owner), so a newer
/// message replaces the older and stays its own full 1.8 s.
/// </summary>
public sealed class MessagePopup : Behaviour
{
    public const float ShowSeconds = 1.8f;

    public Text popupTxt = null!;

    /// <summary>Plays the appear animation; disabling and enabling it starts it from the beginning.</summary>
    public Behaviour anim = null!;

    public void ShowText(string str)
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        anim.Enabled = false;
        anim.Enabled = true;
        popupTxt.Value = str;
        Timer.Schedule(this, ShowSeconds, () => GameObject.SetActive(false));
        Screenshots.RequestCapture("message");
    }
}
