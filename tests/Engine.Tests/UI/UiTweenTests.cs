/*
 * Runs the UI tween calls on a headless host and compares each end value once enough time has
 * passed, then destroys a tweened text part way through and checks that no tween is still counted
 * for it.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Ui_tweens_reach_their_ends_and_die_with_their_element()
    {
        var f = new UiFixture();
        var panel = Ui.Panel(f.Canvas, "p", Anchor.Center, new Vector2(100, 100), Color.White);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        panel.Type = ImageType.Filled;
        panel.FillAmount = 0f;
        var rt = panel.RectTransform;
        group.DoFade(0f, 0.5f);
        panel.DoFade(0.25f, 0.5f);
        // The delay moves this tween's end to 0.25 + 0.5 = 0.75 s, so at 0.4 s it is only partly
        // filled, and at 0.9 s all five have ended.
        panel.DoFillAmount(1f, 0.5f).SetDelay(0.25f);
        rt.DoAnchorPos(new Vector2(100, -50), 0.5f);
        rt.DoSizeDelta(new Vector2(300, 40), 0.5f);
        f.Host.RunFor(0.4f);
        Assert.InRange(panel.FillAmount, 0.01f, 0.99f); // delayed: still on its way
        f.Host.RunFor(0.5f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0.25f, panel.Color.A, 4);
        Assert.Equal(1f, panel.FillAmount);
        Assert.Equal(new Vector2(100, -50), rt.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), rt.SizeDelta);

        var text = Ui.Text(f.Canvas, "t", "x", 40, Color.White);
        text.DoColor(Color.Red, 1f);
        // Stopping 0.2 s into a 1 s tween makes the destroy hit a running one.
        f.Host.RunFor(0.2f);
        EngineObject.Destroy(text.GameObject);
        f.Host.RunFor(1.2f); // the tween ends silently with its target
        Assert.Equal(0, Tween.CountOf(text));
    }
}
