/*
 * Checks how world labels change with distance from the viewer and how they give way to each other
 * when they overlap. Viewer installs a projection and a viewer position on the fixture's UiSystem,
 * and Label adds a label with the same fade, shrink and size settings on a node of its own. The
 * tests then run frames and read the label's alpha, scale and covered state, and in some cases the
 * draw list. Both delegates matter: the projection decides where a label lands, the viewer
 * position how far away it counts as being.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

/// <summary>Many labels at once: distance fade and shrink, and farther labels yielding to nearer ones.</summary>
public class WorldLabelReadabilityTests
{
    private static UiFixture Viewer()
    {
        var f = new UiFixture();
        // A stand-in camera at the origin looking down +Z: window pixels from world (x, y) only.
        f.System.WorldProjector = p => (new Vector2(270 + p.X * 100, 480 - p.Y * 100), p.Z > 0);
        // Projection ignores depth, so a node can move along z to change its distance without
        // moving on screen. World x of 1 is 100 window pixels or 200 canvas units, the full width
        // of an unscaled label.
        f.System.WorldViewer = () => Vector3.Zero;
        return f;
    }

    /// <summary>
    /// The scale works out as ScaleDistance / distance held between MinScale and 1, and the alpha
    /// falls in a straight line from FadeStart to FadeEnd. A label in group 0 takes no part in the
    /// overlap rule, and one with keep set ignores the fade.
    /// </summary>
    private static WorldLabel Label(UiFixture f, string name, Vector3 at, int group = 1, bool keep = false)
    {
        var node = new GameObject(name);
        node.Transform.Position = at;
        var label = Ui.WorldLabel(f.Canvas, name, node.Transform, Vector3.Zero, new Vector2(200, 80));
        label.GameObject.AddComponent<Image>();
        label.OverlapGroup = group;
        label.KeepVisible = keep;
        label.ScaleDistance = 8f;
        label.MinScale = 0.5f;
        label.FadeStart = 26f;
        label.FadeEnd = 34f;
        return label;
    }

    private static bool Drawn(UiFixture f, WorldLabel label) =>
        f.System.DrawItems.ToArray().Any(i => i.RectTransform == label.Rt());

    /// <summary>
    /// At 20 the ratio 8 / 20 = 0.4 is raised to 0.5; at 30 the alpha is (34 - 30) / (34 - 26) =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 1f)]      // close: full size, opaque
    [InlineData(12f, 1f, 8f / 12f)] // farther than the close-up: shrinks in proportion
    [InlineData(20f, 1f, 0.5f)]   // never below the smallest size
    [InlineData(30f, 0.5f, 0.5f)] // half way through the fade
    [InlineData(40f, 0f, 0.5f)]   // gone
    public void Far_labels_shrink_and_fade(float distance, float alpha, float scale)
    {
        var f = Viewer();
        var label = Label(f, "rival", new Vector3(0, 0, distance), group: 0);
        f.Host.RunFor(1f);
        // A fully faded label still counts as shown, since it is placed in front of the camera; it
        // is only left out of the draw list.
        Assert.True(label.IsShown);
        Assert.Equal(alpha, label.Alpha, 3);
        Assert.Equal(scale, label.Rt().LocalScale.X, 3);
        Assert.Equal(alpha > 0f, Drawn(f, label));
        if (alpha is > 0f and < 1f)
            Assert.Equal(alpha, f.System.DrawItems.ToArray().First(i => i.RectTransform == label.Rt()).Alpha, 3);
    }

    [Fact]
    public void A_farther_label_yields_to_a_nearer_one_it_covers_and_the_kept_label_always_shows()
    {
        var f = Viewer();
        var player = Label(f, "player", new Vector3(0, 0, 40f), keep: true); // beyond the fade, still shown
        // The near and far labels sit 60 canvas units right and left of the player's, so both
        // overlap it. They also overlap each other: 120 units between centres, against shrunken
        // widths of about 160 and 133. The aside label is 600 units away and touches none of them.
        var near = Label(f, "near", new Vector3(0.3f, 0, 10f));
        var far = Label(f, "far", new Vector3(-0.3f, 0, 12f));
        var aside = Label(f, "aside", new Vector3(3f, 0, 12f));
        var sign = Label(f, "sign", new Vector3(0, 0, 11f), group: 0); // no overlap rule: never yields
        f.Host.RunFor(1f);

        Assert.Equal(1f, player.Alpha);
        Assert.True(Drawn(f, player));
        Assert.True(near.IsCovered, "a label covering the player's own yields to it");
        Assert.True(far.IsCovered);
        Assert.False(aside.IsCovered);
        Assert.Equal(1f, aside.Alpha);
        Assert.Equal(1f, sign.Alpha);
        Assert.False(Drawn(f, near));
        Assert.False(Drawn(f, far));

        // The player walks away: the nearer rival shows again and the farther one still yields to it.
        player.Target!.Position = new Vector3(-3f, 2f, 40f);
        f.Host.RunFor(1f);
        Assert.False(near.IsCovered);
        Assert.Equal(1f, near.Alpha);
        Assert.True(far.IsCovered);
        Assert.Equal(0f, far.Alpha);
    }

    [Fact]
    public void A_label_with_nothing_written_on_it_covers_nothing()
    {
        var f = Viewer();
        var title = Label(f, "title", new Vector3(0, 0, 9f), keep: true);
        // With the Image off, the text is the only graphic left on the title, so whether it covers
        // the rival depends on what is written there.
        title.GetComponent<Image>()!.Enabled = false;
        var text = Ui.Text(title, "TitTxt", "", 40, Color.White);
        var rival = Label(f, "rival", new Vector3(0.2f, 0, 12f));
        f.Host.RunFor(1f);
        Assert.False(rival.IsCovered, "an empty title must not hide the rival behind it");
        Assert.Equal(1f, rival.Alpha);

        text.Value = "STAR";
        f.Host.RunFor(1f);
        Assert.True(rival.IsCovered);
        Assert.Equal(0f, rival.Alpha);
    }

    [Fact]
    public void Without_a_viewer_labels_keep_their_size_and_do_not_fade()
    {
        var f = Viewer();
        f.System.WorldViewer = null;
        // At distance 40 a viewer would give alpha 0 and scale 0.5, so full values show that both
        // rules are off.
        var label = Label(f, "rival", new Vector3(0, 0, 40f), group: 0);
        f.Host.RunFor(0.5f);
        Assert.Equal(1f, label.Alpha);
        Assert.Equal(1f, label.Rt().LocalScale.X);
    }
}
