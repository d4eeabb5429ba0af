using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Services;

namespace RunwayRush.Game.Feedback;

/// <summary>
/// The settings screen: four switches (haptic, music, sound, light). The flags live in memory
/// only: every run starts from the layout's positions. Sound is read by the sound manager before
/// each one-shot; music is stopped or started at the moment of the switch.
/// </summary>
public partial class CanvasSetting : UICanvas
{
    public static readonly Vector2 OffKnob = new(-30f, 0f);
    public static readonly Vector2 OnKnob = new(30f, 0f);

    public bool isHaptic = true;
    public GameObject hapticOffBg = null!;
    public RectTransform hapticCircle = null!;
    public bool isMusic = true;
    public GameObject musicOffBg = null!;
    public RectTransform musicCircle = null!;
    public bool isSound = true;
    public GameObject soundOffBg = null!;
    public RectTransform soundCircle = null!;
    public bool isLight = true;
    public GameObject lightOffBg = null!;
    public RectTransform lightCircle = null!;

    public void OnClickClose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        OnClose();
        AdController.ins.ShowInter(0.1f);
    }

    public void OnClickHaptic()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        isHaptic = Toggle(isHaptic, hapticOffBg, hapticCircle);
    }

    public void OnClickMusic()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        isMusic = Toggle(isMusic, musicOffBg, musicCircle);
        if (isMusic) FeelingManager.ins.PlayBackgroundSound(FeelingManager.ins.bgSound, true);
        else FeelingManager.ins.StopBgMusic();
    }

    public void OnClickSound()
    {
        // The click plays before the flag changes: switching off still clicks, switching on does not.
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        isSound = Toggle(isSound, soundOffBg, soundCircle);
    }

    public void OnClickFlashLigh()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        isLight = Toggle(isLight, lightOffBg, lightCircle);
    }

    /// <summary>Shows every switch as its flag says (the layout calls it once after setting the flags).</summary>
    public void ShowSwitches()
    {
        Show(isHaptic, hapticOffBg, hapticCircle);
        Show(isMusic, musicOffBg, musicCircle);
        Show(isSound, soundOffBg, soundCircle);
        Show(isLight, lightOffBg, lightCircle);
    }

    public override bool CloseByBackKey()
    {
        OnClickClose();
        return true;
    }

    private static bool Toggle(bool flag, GameObject offBg, RectTransform knob)
    {
        Show(!flag, offBg, knob);
        return !flag;
    }

    private static void Show(bool on, GameObject offBg, RectTransform knob)
    {
        offBg.SetActive(!on);
        knob.AnchoredPosition = on ? OnKnob : OffKnob;
    }
}
