/*
 * Compares the tutorial's pointers with the real button rectangles, all in canvas units. Enter
 * brings the game to a given step by the route that step needs and returns the hand, the button it
 * should touch and the highlight, if the step has one. The theory then checks fingertip, chat
 * bubble, highlight and shades against that button. Two further tests cover what lies over a
 * button: another screen must hide the hand, while the tutorial itself must let a touch through to
 * the start button.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Tutorial;

/// <summary>
/// Where the pointers land on the real layouts: each hand's fingertip on the button its step
/// names, each highlight round its button with the dark panel open over it, the chat bubble clear
/// of the button, on screen and above the banner strip.
/// </summary>
public class TutorialPointerTests
{
    /// <summary>
    /// Each number here needs a matching arm in Enter, whose default arm sets up step 6; an unknown
    /// number would silently test step 6 again. Step 7 shows the wear card without a hand, so it
    /// has no fingertip to check.
    /// </summary>
    public static TheoryData<int> Steps() => new() { 0, 1, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_points_at_its_button_and_the_chat_bubble_never_covers_it(int step)
    {
        using var f = new TutorialFixture();
        var (hand, target, highlight) = Enter(f, step);
        f.Host.RunFrames(2);

        var button = target.CanvasRect;
        Assert.True(button.Contains(TutorialFixture.Fingertip(hand)), $"the fingertip at {TutorialFixture.Fingertip(hand)} is off {button}");
        Assert.Equal(1f, hand.GetComponent<CanvasGroup>()!.Alpha);

        var t = f.Tutorial;
        var screen = t.Rt().CanvasRect;
        // Step 0 shows the hand alone, so the bubble's checks are passed over there.
        if (t.chatZone.ActiveSelf)
        {
            var chat = t.chatZone.Transform.Rt().CanvasRect;
            Assert.False(chat.Overlaps(button), $"the chat bubble {chat} covers the button {button}");
            // The lower edge is left to the next check, which measures it from the top of the
            // banner strip instead of the screen's edge.
            Assert.True(chat.XMin >= screen.XMin && chat.XMax <= screen.XMax && chat.YMax <= screen.YMax, $"the chat bubble {chat} leaves the screen");
            Assert.True(chat.YMin >= screen.YMin + TutorialGuide.BannerStrip, $"the chat bubble {chat} reaches under the banner strip");
            Assert.False(chat.Contains(PlayerMiddle(f, screen)), $"the chat bubble {chat} hides the player");
        }
        if (highlight is not null)
        {
            var frame = highlight.Transform.Rt().CanvasRect;
            // The comparisons are strict: a highlight that merely shares an edge with its button
            // fails.
            Assert.True(frame.XMin < button.XMin && frame.YMin < button.YMin && frame.XMax > button.XMax && frame.YMax > button.YMax,
                $"the highlight {frame} does not surround the button {button}");
            // The dark panel leaves the button uncovered: its pieces stay outside the button.
            var guide = t.GetComponent<TutorialGuide>()!;
            foreach (var shade in new[] { guide.shadeTop, guide.shadeBottom, guide.shadeLeft, guide.shadeRight })
                Assert.False(shade.CanvasRect.Overlaps(button), $"{shade.GameObject.Name} {shade.CanvasRect} darkens the button {button}");
        }
    }

    [Fact]
    public void A_hand_whose_button_lies_under_another_open_screen_is_not_shown()
    {
        using var f = new TutorialFixture();
        f.ShowStartScreen();
        f.Open();
        // The hand is hidden through its CanvasGroup's alpha, so visibility is read from there: 1
        // when shown, 0 while another screen covers its button.
        var group = f.Tutorial.handAnim.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);

        f.Ui.OpenCanvas(CanvasID.CanvasInventory);
        f.Host.RunFrames(1);
        Assert.Equal(0f, group.Alpha);

        f.Ui.CloseCanvas(CanvasID.CanvasInventory);
        f.Host.RunFrames(1);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Nothing_but_the_dark_panel_takes_a_touch_so_the_start_button_works_under_the_hand()
    {
        using var f = new TutorialFixture();
        f.ShowStartScreen();
        f.Open();
        var start = f.Ui.canvasStart.startBtn;
        // The hand points at this very button in step 0, so a press point can be found only if the
        // hand's graphics let touches pass.
        Assert.True(RunwayRush.DevTools.BotUi.TryPressPoint(start, out _), "the start button is out of reach under the tutorial");
    }

    // The middle of the player's figure on the screen, halfway from the feet to the title, in canvas units.
    private static Vector2 PlayerMiddle(TutorialFixture f, Rect screen)
    {
        var cam = Camera.Main!;
        var feet = cam.WorldToScreenPoint(f.Player.Transform.Position, screen.Width, screen.Height);
        var head = cam.WorldToScreenPoint(f.Player.textHolder.Position, screen.Width, screen.Height);
        // Screen points count down from the top while canvas y counts up, so the average height is
        // taken off YMax. With feet at 1200 and head at 800, the middle lies 1000 below the top
        // edge.
        return new Vector2(screen.XMin + (feet.X + head.X) * 0.5f, screen.YMax - (feet.Y + head.Y) * 0.5f);
    }

    /// <summary>
    /// Steps 0 and 1 return no highlight, which makes the caller skip the highlight and shade
    /// checks.
    /// </summary>
    private static (Animator hand, RectTransform target, GameObject? highlight) Enter(TutorialFixture f, int step)
    {
        var t = f.Tutorial;
        var start = f.Ui.canvasStart;
        var hud = f.Hud;
        switch (step)
        {
            case 0:
                f.ShowStartScreen();
                f.Open();
                return (t.handAnim, start.startBtn.Rt(), null);
            case 1:
                f.BeginFirstShopping();
                return (t.handAnim, f.Shop.Stick.Base!, null);
            case 3:
                f.BeginFirstShopping();
                // Just past 30 s, when the wait started by opening the HUD enters step 3 by
                // itself.
                f.Host.RunFor(30.05f);
                return (t.handLeftAnim, hud.cabinBtn.Transform.Rt(), t.cabinImg);
            case 4:
                f.BeginFirstShopping();
                // Step 4 is entered directly, long before the HUD's 60 s wait brings out the
                // showcase button, so the button is switched on by hand to have something to point
                // at.
                hud.showcaseBtn.SetActive(true);
                t.SetupStep4();
                return (t.handLeftAnim, hud.showcaseBtn.Transform.Rt(), t.showcaseImg);
            case 5:
                f.Profile.playTime = 1;
                f.ShowStartScreen();
                f.Open();
                return (t.handLeftAnim, start.stylishBtn.Transform.Rt(), t.stylishImg);
            default:
                f.Profile.playTime = 1;
                f.ShowStartScreen();
                f.Open();
                // Step 6 has no opening of its own here: the profile opens at step 5, and a tap on
                // the panel moves it on.
                Assert.True(f.TapPanel());
                return (t.handRightAnim, start.customBtn.Transform.Rt(), t.customImg);
        }
    }
}
