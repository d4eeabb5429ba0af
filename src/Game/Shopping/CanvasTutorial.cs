using System.Collections;
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The overlay that guides a new player: the hand on the start button (step 0), walking to the
/// first shelf along a trail of arrows (1), how a take puts an item on (7), the cabin 30 s and the
/// podium 60 s into the first shopping phase (3, 4), and after the first level the style ladder
/// and customize buttons (5, 6). <see cref="currentStep"/> is the step shown. Steps 3, 4 and 7
/// stop the game clock (time scale 0) until the dark panel is tapped; a screen that closes while
/// it holds the clock gives it back. The start screen, the HUD, the player and the salons call
/// its steps; the stage transition closes it.
/// </summary>
public partial class CanvasTutorial : UICanvas
{
    /// <summary>The animation states the steps play (the layout's hand and emphasis animations).</summary>
    public const string Hand0 = "Hand0", Hand1 = "Hand1", Emphasize1 = "Emphasize1", HandLeftCabin = "HandLeftCabin",
        HandLeftPodium = "HandLeftPodium", HandLeftStylish = "HandLeftStylish", HandRightCustom = "HandRightCustom";

    public const string TextMove = "Drag hand to move";
    public const string TextCabin = "Check your outfit";
    public const string TextPodium = "Perform now!";
    public const string TextStylish = "Use star point to collect tittles, effects and customize your character";
    public const string TextCustom = "Change your model or add effect to your character";

    public Transform tutoShelf = null!;
    public Arrow arrowTemplate = null!;
    public int currentStep;
    public GameObject chatZone = null!;
    public Animator camZone = null!;
    public Animator emphasizeAnim = null!;
    public Animator handAnim = null!;
    public Text contentTxt = null!;
    public Animator handRightAnim = null!;
    public Animator handLeftAnim = null!;
    public GameObject blackPanel = null!;
    public GameObject wearTutoObject = null!;
    public GameObject stylishImg = null!;
    public GameObject customImg = null!;
    public GameObject cabinImg = null!;
    public GameObject showcaseImg = null!;
    public Vector3 oldPos;

    // Whether this screen stopped the game clock and still owes it back.
    [NonCloned] private bool isPausing;

    public override void OnOpen()
    {
        base.OnOpen();
        if (GameManager.ins.data.playerData.playTime == 1) SetupSecondTime();
        else Setup();
    }

    /// <summary>Closing hides every part of every step, puts the arrows back and gives back a clock it stopped.</summary>
    public override void OnClose()
    {
        base.OnClose();
        if (isPausing) Resume();
        CloseStepBefore();
        HideAlBtnImg();
        blackPanel.SetActive(false);
        wearTutoObject.SetActive(false);
        ReleaseArrows();
    }

    /// <summary>Step 0: the hand points at the start button.</summary>
    public void Setup()
    {
        currentStep = 0;
        Play(handAnim, Hand0);
        emphasizeAnim.GameObject.SetActive(false);
        chatZone.SetActive(false);
        Capture();
    }

    /// <summary>Hides the chat bubble, the hands, the emphasis, the camera hint and the arrow trail.</summary>
    public void CloseStepBefore()
    {
        chatZone.SetActive(false);
        HideAllHand();
        emphasizeAnim.GameObject.SetActive(false);
        camZone.GameObject.SetActive(false);
        tutoShelf.GameObject.SetActive(false);
    }

    /// <summary>Hides the three pointing hands.</summary>
    public void HideAllHand()
    {
        handAnim.GameObject.SetActive(false);
        handRightAnim.GameObject.SetActive(false);
        handLeftAnim.GameObject.SetActive(false);
    }

    /// <summary>Hides the four button highlights.</summary>
    public void HideAlBtnImg()
    {
        stylishImg.SetActive(false);
        customImg.SetActive(false);
        cabinImg.SetActive(false);
        showcaseImg.SetActive(false);
    }

    /// <summary>Whether this screen holds the game clock stopped.</summary>
    public bool IsPausing => isPausing;

    private void Pause()
    {
        isPausing = true;
        Time.TimeScale = 0f;
    }

    private void Resume()
    {
        isPausing = false;
        Time.TimeScale = 1f;
    }

    private void ShowChat(string text)
    {
        contentTxt.Value = text;
        chatZone.SetActive(true);
    }

    // Showing an animation restarts it (its object wakes in the default state) and then plays the step's state.
    private static void Play(Animator anim, string state)
    {
        anim.GameObject.SetActive(true);
        anim.Play(state, 0f);
    }

    // A screenshot of the step (a --screenshots run in the window), asked a frame later, once the
    // layout has put the step's pointers in place.
    private void Capture() => StartRoutine(ie_Capture("CanvasTutorial-step" + currentStep));

    private static IEnumerator ie_Capture(string what)
    {
        yield return null;
        Screenshots.RequestCapture(what);
    }
}
