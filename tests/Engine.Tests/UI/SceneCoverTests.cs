/*
 * Checks that UiSystem.SceneCovered follows the active state of objects with a SceneCover, through
 * switching, destroying and hiding a parent. Two screens are used so that closing one while the
 * other is open can be told from closing both.
 */
namespace RunwayRush.Engine.Tests.UI;

public class SceneCoverTests
{
    [Fact]
    public void The_scene_counts_as_covered_exactly_while_a_cover_screen_is_active()
    {
        var ui = new UiFixture();
        var first = Ui.Node(ui.Canvas, "Inventory", Anchor.Stretch).GameObject;
        var second = Ui.Node(ui.Canvas, "Ladder", Anchor.Stretch).GameObject;
        first.SetActive(false);
        second.SetActive(false);
        first.AddComponent<SceneCover>();
        second.AddComponent<SceneCover>();
        Assert.False(ui.System.SceneCovered);

        first.SetActive(true);
        second.SetActive(true);
        Assert.True(ui.System.SceneCovered);
        first.SetActive(false);
        Assert.True(ui.System.SceneCovered); // the other still covers it
        second.SetActive(false);
        Assert.False(ui.System.SceneCovered);

        first.SetActive(true);
        EngineObject.Destroy(first);
        // Destroy is followed by a frame before the check, unlike SetActive, whose effect is read
        // at once.
        ui.Host.RunFrames(1);
        Assert.False(ui.System.SceneCovered);

        second.SetActive(true);
        ui.Canvas.GameObject.SetActive(false); // a hidden parent hides the screen too
        Assert.False(ui.System.SceneCovered);
    }
}
