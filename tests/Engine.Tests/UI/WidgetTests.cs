/*
 * Drives UI widgets through UiFixture, which owns the host and canvas and turns canvas points into
 * pointer input. Each test builds its widgets, runs at least one frame so that layout, input and
 * the draw list catch up, and then reads the widget, a raycast or UiSystem.DrawItems. Positions
 * are canvas units on a 1080 x 1920 canvas shown in a 540 x 960 window. The aspect test alone
 * needs no further frame, because it asks the image for its draw rectangle directly.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void World_label_follows_its_node_and_hides_behind_the_camera()
    {
        var f = new UiFixture();
        var node = new GameObject("rival");
        node.Transform.Position = new Vector3(2, 3, 1);
        // The offset (0, 1, 0) is added to the node's position before projection: (2, 3, 1)
        // becomes (2, 4, 1), hence window y 400 and not 300.
        var label = Ui.WorldLabel(f.Canvas, "title", node.Transform, new Vector3(0, 1, 0), new Vector2(200, 80));
        // The Image gives the label something to draw and to hit; the raycast and the draw list
        // below find it under the label's name.
        label.GameObject.AddComponent<Image>();
        f.Host.RunFrames(1);
        Assert.False(label.IsShown); // no projector installed yet

        // A stand-in camera: window pixels = 100 x world (x, y), in front while z > 0.
        f.System.WorldProjector = p => (new Vector2(p.X * 100, p.Y * 100), p.Z > 0);
        f.Host.RunFrames(1);
        Assert.True(label.IsShown);
        // Window (200, 400) is canvas (400, 1920 - 800).
        Assert.Equal(new Vector2(400, 1120), label.Rt().CanvasPosition);
        Assert.Equal("title", f.HitAt(400, 1120)?.Name);

        // Only z changes, so the projected point stays where the label was; the empty raycast
        // there shows that hiding also removes it from pointer input.
        node.Transform.Position = new Vector3(2, 3, -1);
        f.Host.RunFrames(1);
        Assert.False(label.IsShown);
        Assert.Null(f.HitAt(400, 1120));
        Assert.DoesNotContain(f.System.DrawItems.ToArray(), i => i.Graphic.Name == "title");
    }

    [Fact]
    public void Toggle_flips_on_click_and_notifies()
    {
        var f = new UiFixture();
        var seen = new List<bool>();
        var toggle = Ui.Toggle(f.Canvas, "sound", Anchor.Center, new Vector2(200, 100), Color.White, Color.Green,
            isOn: true, onChanged: seen.Add);
        f.Host.RunFrames(1);
        // (540, 960) is the centre of the canvas, where the toggle is anchored.
        f.Tap(540, 960);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic!.Enabled);
        // Neither the tap on the non-interactable toggle nor the silent setter may call onChanged,
        // so the list holds just the false from the first tap.
        toggle.Interactable = false;
        f.Tap(540, 960);
        Assert.False(toggle.IsOn);
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { false }, seen);
    }

    private sealed class Popup : Behaviour, IBackKeyHandler
    {
        public int Backs;
        public bool OnBackKey() { Backs++; return true; }
    }

    [Fact]
    public void Back_key_goes_to_the_newest_active_handler_else_to_the_event()
    {
        var f = new UiFixture();
        int raised = 0;
        UiSystem.BackPressed += () => raised++;
        var older = new GameObject("older").AddComponent<Popup>();
        var newer = new GameObject("newer").AddComponent<Popup>();
        UiSystem.AddBackHandler(older);
        UiSystem.AddBackHandler(newer);

        void PressEscape()
        {
            Input.FeedKeyDown(Key.Escape);
            f.Host.RunFrames(1);
            // The release gets its own frame, so that the next call feeds a fresh press and not a
            // key still held.
            Input.FeedKeyUp(Key.Escape);
            f.Host.RunFrames(1);
        }

        // The first press stops at newer, which reports it handled. The second skips newer because
        // it is inactive and reaches older. By the third, older is removed and newer still
        // inactive, so the event is raised.
        PressEscape();
        newer.GameObject.SetActive(false);
        PressEscape();
        UiSystem.RemoveBackHandler(older);
        PressEscape();
        Assert.Equal((1, 1, 1), (newer.Backs, older.Backs, raised));
    }

    [Fact]
    public void Draw_list_is_hierarchy_order_with_group_alpha_and_mask_clip()
    {
        var f = new UiFixture();
        var panel = Ui.Panel(f.Canvas, "panel", Anchor.Center, new Vector2(400, 400), Color.White);
        panel.GameObject.AddComponent<Mask>();
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Ui.Panel(panel, "a", Anchor.Center, new Vector2(100, 100), new Color(1, 0, 0, 0.8f));
        Ui.Text(panel, "b", "hi", 40, Color.Black);
        f.Host.RunFrames(1);
        var items = f.System.DrawItems.ToArray();
        Assert.Equal(new[] { "panel", "a", "b" }, items.Select(i => i.Graphic.Name));
        // The colour's own alpha is multiplied by the group's: 0.8 x 0.5 = 0.4.
        Assert.Equal(0.4f, items[1].Color.A, 4);
        Assert.True(items[1].IsClipped);
        // The clip is the masked panel's rectangle: 400 x 400 centred on (540, 960) starts at
        // (340, 760). The mask clips the children but not the panel itself.
        RectTransformTests.AssertRect(new Rect(340, 760, 400, 400), items[1].ClipRect);
        Assert.False(items[0].IsClipped);
    }

    /// <summary>
    /// The sprite is scaled by the smaller of the two ratios: 200 x 100 in a 100 x 100 box gives
    /// min(0.5, 1), so 100 x 50, placed at (-50, -25) around the centre. The test only ever turns
    /// PreserveAspect off, so it also relies on Ui.Image starting with it on.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100f, 100f, 100f, 50f)]
    [InlineData(100, 200, 100f, 100f, 50f, 100f)]
    [InlineData(100, 100, 300f, 100f, 100f, 100f)]
    public void Preserve_aspect_fits_the_sprite_centred(int texW, int texH, float w, float h, float drawW, float drawH)
    {
        var f = new UiFixture();
        var sprite = Sprite.Create(new Texture(texW, texH));
        var img = Ui.Image(f.Canvas, "icon", sprite, Anchor.Center, new Vector2(w, h));
        var r = img.GetDrawRect(img.RectTransform.Rect);
        RectTransformTests.AssertRect(new Rect(-drawW / 2, -drawH / 2, drawW, drawH), r);
        img.PreserveAspect = false;
        RectTransformTests.AssertRect(img.RectTransform.Rect, img.GetDrawRect(img.RectTransform.Rect));
    }
}
