using RunwayRush.Game.Services;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Shopping;

// The steps after the first and the taps on the dark panel.
public partial class CanvasTutorial
{
    public const float Step3Delay = 30f;
    public const float Step4Delay = 60f;

    /// <summary>Step 1, as the first shopping phase begins: drag to walk, the arrow trail to the first shelf.</summary>
    public void SetupStep1()
    {
        Play(handAnim, Hand1);
        Play(emphasizeAnim, Emphasize1);
        currentStep = 1;
        ShowChat(TextMove);
        InitArrow();
        oldPos = PlayerController.ins.Transform.Position;
        GoogleAnalyticsManager.Checkpoint(3);
        Capture();
    }

    /// <summary>The HUD's set-up: steps 3 and 4, 30 s and 60 s of game time from now, dropped when this screen closes.</summary>
    public void SetupFuture()
    {
        Timer.Schedule(this, Step3Delay, () =>
        {
            CloseStepBefore();
            SetupStep3();
        });
        Timer.Schedule(this, Step4Delay, SetupStep4);
    }

    /// <summary>Step 3: the game stops and the hand points at the cabin button.</summary>
    public void SetupStep3()
    {
        Pause();
        currentStep = 3;
        HideAllHand();
        ShowChat(TextCabin);
        blackPanel.SetActive(true);
        Play(handLeftAnim, HandLeftCabin);
        HideAlBtnImg();
        cabinImg.SetActive(true);
        GoogleAnalyticsManager.Checkpoint("checkpoint_01_02");
        Capture();
    }

    /// <summary>Step 4: the game stops and the hand points at the showcase button; nothing while the cabin is open.</summary>
    public void SetupStep4()
    {
        if (UIManager.ins.canvasCabin.GameObject.ActiveSelf) return;
        Pause();
        currentStep = 4;
        HideAllHand();
        HideAlBtnImg();
        showcaseImg.SetActive(true);
        blackPanel.SetActive(true);
        ShowChat(TextPodium);
        Play(handLeftAnim, HandLeftPodium);
        GoogleAnalyticsManager.Checkpoint("checkpoint_01_04");
        Capture();
    }

    /// <summary>The second part, after the first level: step 5, or nothing (and the screen closes) when it was shown before.</summary>
    public void SetupSecondTime()
    {
        HideAllHand();
        HideAlBtnImg();
        bool shownBefore = GameManager.ins.data.playerData.isDoneStyleTuto;
        SetupStep5();
        // An open screen with nothing on it would still take the next level's HUD hooks.
        if (shownBefore) OnClose();
    }

    /// <summary>Step 5, only once in a profile's life: the style ladder's button.</summary>
    public void SetupStep5()
    {
        var data = GameManager.ins.data;
        if (data.playerData.isDoneStyleTuto) return;
        data.playerData.isDoneStyleTuto = true;
        data.SaveData();
        currentStep = 5;
        HideAllHand();
        HideAlBtnImg();
        stylishImg.SetActive(true);
        blackPanel.SetActive(true);
        Play(handLeftAnim, HandLeftStylish);
        ShowChat(TextStylish);
        GoogleAnalyticsManager.Checkpoint("checkpoint_01_06");
        Capture();
    }

    /// <summary>Step 6, the tap after step 5: the customize button.</summary>
    public void SetupStep6()
    {
        currentStep = 6;
        HideAllHand();
        HideAlBtnImg();
        customImg.SetActive(true);
        blackPanel.SetActive(true);
        Play(handRightAnim, HandRightCustom);
        ShowChat(TextCustom);
        GoogleAnalyticsManager.Checkpoint("checkpoint_01_07");
        Capture();
    }

    /// <summary>Step 7, the first stand on a shelf, only once in a profile's life: how a take puts the item on.</summary>
    public void SetupStep7()
    {
        HideAlBtnImg();
        HideAllHand();
        currentStep = 7;
        blackPanel.SetActive(true);
        Pause();
        wearTutoObject.SetActive(true);
        var data = GameManager.ins.data;
        data.playerData.isDoneWearTuto = true;
        data.SaveData();
        GoogleAnalyticsManager.Checkpoint("checkpoint_01_01");
        Capture();
    }

    /// <summary>A tap on the dark panel: it answers by the step shown.</summary>
    public void OnClickPanel()
    {
        switch (currentStep)
        {
            case 3:
            case 4:
                Resume();
                blackPanel.SetActive(false);
                HideAllHand();
                HideAlBtnImg();
                chatZone.SetActive(false);
                break;
            case 5:
                SetupStep6();
                break;
            case 6:
                Resume();
                UIManager.ins.CloseCanvas(CanvasID.CanvasTutorial);
                break;
            case 7:
                wearTutoObject.SetActive(false);
                Resume();
                blackPanel.SetActive(false);
                break;
            default:
                blackPanel.SetActive(false);
                break;
        }
    }
}
