/*
 * Covers the game's static helpers, from time texts and shuffling to cloning, preferences and
 * screen mapping, by calling them with worked values. Some of them rest on global state such as
 * Clock.Current, Rand's seed and Prefs, so their tests set that state first, and the clock test
 * puts it back. FrameProbe lets a test act inside a frame, which is needed to see deferred
 * destruction.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Support;

public class GameHelperTests
{
    /// <summary>
    /// Minutes do not roll over into hours: 3700 s is 61 full minutes and 40 s. Negative input
    /// gives zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(9, "00:09")]
    [InlineData(10, "00:10")]
    [InlineData(59, "00:59")]
    [InlineData(75, "01:15")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(3700, "61:40")]
    [InlineData(-3, "00:00")]
    public void FormatTimeMMSS_gives_unwrapped_minutes_and_padded_seconds(int seconds, string expected) =>
        Assert.Equal(expected, GameHelper.FormatTimeMMSS(seconds));

    /// <summary>
    /// Hours do not roll over into days: 90061 is 25 hours (90000), one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(599, "00:09:59")]
    [InlineData(600, "00:10:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(35999, "09:59:59")]
    [InlineData(36000, "10:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90061, "25:01:01")]
    [InlineData(-1, "00:00:00")]
    public void FormatTimeHHMMSS_pads_every_field(int seconds, string expected) =>
        Assert.Equal(expected, GameHelper.FormatTimeHHMMSS(seconds));

    [Fact]
    public void CurrentTimeInSecond_counts_local_time_and_follows_the_device_clock_back()
    {
        var saved = Clock.Current;
        try
        {
            // 12:00:00.5 at an offset of two hours is 14:00:00.5 local; the count drops the half
            // second and runs from 1970 in local time.
            var clock = new ManualClock(new DateTime(2024, 3, 1, 12, 0, 0, 500), TimeSpan.FromHours(2));
            Clock.Current = clock;
            int expected = (int)(new DateTime(2024, 3, 1, 14, 0, 0) - new DateTime(1970, 1, 1)).TotalSeconds;
            Assert.Equal(expected, GameHelper.CurrentTimeInSecond);
            Assert.Equal(expected / 86400, GameHelper.GetDayNow);
            clock.Advance(TimeSpan.FromSeconds(-3600));
            Assert.Equal(expected - 3600, GameHelper.CurrentTimeInSecond);
        }
        finally
        {
            Clock.Current = saved;
        }
    }

    [Fact]
    public void Shuffle_of_one_element_draws_nothing_and_longer_shuffles_are_seeded_permutations()
    {
        // Takes the first value after seed 7, then reseeds: if shuffling one or no elements drew a
        // number, the next value would no longer match.
        Rand.Seed(7);
        float expectedNext = Rand.Value;
        Rand.Seed(7);
        var one = new[] { 42 };
        GameHelper.Shuffle(one);
        GameHelper.Shuffle(new List<int>());
        Assert.Equal(new[] { 42 }, one);
        Assert.Equal(expectedNext, Rand.Value);

        var source = Enumerable.Range(0, 20).ToArray();
        // One seed must give one order for both the array and the list. Sorting the result back
        // into the source shows that no element was lost or doubled.
        Rand.Seed(3);
        var array = (int[])source.Clone();
        GameHelper.Shuffle(array);
        Rand.Seed(3);
        var list = source.ToList();
        GameHelper.Shuffle(list);
        Assert.Equal(array, list);
        Assert.NotEqual(source, array);
        Assert.Equal(source, array.Order());
    }

    [Fact]
    public void RemoveAllChild_destroys_every_child_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        for (int i = 0; i < 4; i++) new GameObject("c" + i, parent.Transform);
        var empty = new GameObject("empty");
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        // Runs inside the frame's update, so the count read straight after removal is still 4; the
        // children are gone only once the frame has ended.
        probe.onUpdate = () =>
        {
            GameHelper.RemoveAllChild(parent.Transform);
            GameHelper.RemoveAllChild(empty.Transform);
            probe.countInFrame = parent.Transform.ChildCount;
        };
        host.RunFrames(1);
        Assert.Equal(4, probe.countInFrame);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(parent.IsAlive);
        Assert.True(empty.IsAlive);
    }

    private sealed class FrameProbe : Behaviour
    {
        public Action? onUpdate;
        /// <summary>
        /// Starts at -1, so a probe that did not run cannot pass for a count.
        /// </summary>
        public int countInFrame = -1;

        protected override void Update()
        {
            onUpdate?.Invoke();
            onUpdate = null;
        }
    }

    /// <summary>
    /// The third argument is a step size, not a fraction: 10 toward 0 by 3 gives 7, while 9 toward
    /// 10 by 3 stops at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(1f, 0f, 3f, 0f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void Lerp_steps_toward_the_target_without_overshooting(float t, float b, float s, float expected) =>
        Assert.Equal(expected, GameHelper.Lerp(t, b, s));

    [Fact]
    public void Angles_are_measured_in_the_xy_plane()
    {
        // Between two points, 0 is straight up and clockwise is negative, so going from (1, 1) to
        // (3, 1) gives -90 and the z of 9 is ignored. A single vector is measured from the x axis
        // instead, so (0, 2) gives 90.
        Assert.Equal(0f, GameHelper.GetAngle(Vector3.Zero, new Vector3(0, 5, 0)), 3);
        Assert.Equal(-90f, GameHelper.GetAngle(new Vector3(1, 1, 0), new Vector3(3, 1, 9)), 3);
        Assert.Equal(90f, GameHelper.GetAngle(new Vector2(0, 2)), 3);
        Assert.Equal(180f, GameHelper.GetAngle(new Vector3(-1, 0, 0)), 3);
    }

    private enum Pose { None, Cute, Cheer }

    [Fact]
    public void ToEnum_parses_names_ignoring_case_and_numbers_through_their_names()
    {
        Assert.Equal(Pose.Cheer, GameHelper.ToEnum<Pose>("cHeEr"));
        Assert.Equal(Pose.Cute, GameHelper.ToEnum<Pose>(1));
        // 9 belongs to no member of Pose, so it throws, where a plain cast would give an undefined
        // value.
        Assert.Throws<ArgumentException>(() => GameHelper.ToEnum<Pose>(9));
        Assert.Throws<ArgumentException>(() => GameHelper.ToEnum<Pose>("Dance"));
    }

    public sealed class Record
    {
        public string title = "";
        public List<int> values = new();
        public Record? inner;
    }

    [Fact]
    public void DeepClone_copies_nested_data_independently()
    {
        var source = new Record { title = "a", values = { 1, 2 }, inner = new Record { title = "b", values = { 3 } } };
        var copy = GameHelper.DeepClone(source)!;
        copy.values.Add(9);
        copy.inner!.values[0] = 7;
        Assert.Equal("b", copy.inner.title);
        Assert.Equal(new[] { 1, 2 }, source.values);
        Assert.Equal(3, source.inner!.values[0]);
        Assert.Null(GameHelper.DeepClone<Record?>(null));
    }

    [Fact]
    public void FlipX_negates_or_takes_the_sign_of_the_direction()
    {
        _ = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.LocalScale = new Vector3(2, 3, 4);
        GameHelper.FlipX(t);
        Assert.Equal(new Vector3(-2, 3, 4), t.LocalScale);
        // Only the sign of the direction counts: -5 keeps the size of 2 and gives -2.
        GameHelper.FlipX(t, -5f);
        Assert.Equal(-2f, t.LocalScale.X);
        GameHelper.FlipX(t, 1f);
        Assert.Equal(2f, t.LocalScale.X);
        Assert.Equal(new[] { new Vector3(-1, 2, 0) }, GameHelper.FlipList([new Vector3(1, 2, 3)]));
    }

    [Fact]
    public void PlayerPref_reads_store_the_default_for_a_missing_key_and_keep_an_existing_value()
    {
        _ = new HeadlessHost();
        Prefs.SetInt("lives", 3);
        Assert.Equal(3, GameHelper.PlayerPref_int("lives", 9));
        // Reading a missing key also writes the default, so "extra" exists afterwards, while
        // "lives" kept its 3 over the offered 9.
        Assert.Equal(9, GameHelper.PlayerPref_int("extra", 9));
        Assert.Equal(9, Prefs.GetInt("extra"));
        Assert.Equal(0f, GameHelper.PlayerPref_float("volume"));
        Assert.True(Prefs.HasKey("volume"));
        Assert.Equal(0.5f, GameHelper.PlayerPref_float("music", 0.5f));
        Assert.Equal("", GameHelper.PlayerPref_string("name"));
        Assert.True(Prefs.HasKey("name"));
    }

    [Fact]
    public void WorldToCanvas_maps_the_view_to_the_canvas_around_its_centre()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Tag = Camera.MainCameraTag;
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        host.RunFrames(1);
        var size = canvas.Size;
        // Half the view's height at a depth of 10, from half the field of view in radians. A point
        // that high must land on the canvas's top edge, size.Y / 2 from the centre.
        float top = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * 10f;

        Assert.Equal(Vector2.Zero, GameHelper.WorldToCanvas(canvas, new Vector3(0, 0, 10)));
        var atTop = GameHelper.WorldToCanvas(canvas, new Vector3(0, top, 10), camera);
        Assert.Equal(size.Y / 2, atTop.Y, 1);
        Assert.Equal(0f, atTop.X, 1);
        Assert.True(GameHelper.WorldToCanvas(canvas, new Vector3(1, 0, 10)).X > 0);
    }

    [Fact]
    public void SetSize_scales_a_sprite_to_a_pixel_size_in_x_and_y()
    {
        _ = new HeadlessHost();
        var render = new GameObject("sprite").AddComponent<SpriteRenderer>();
        render.Sprite = new Sprite(new Texture(64, 32));
        // 128 / 64 gives a scale of 2 on both axes; 8 / 32 then gives 0.25, replacing the earlier
        // scale instead of multiplying it. Without a sprite the scale is left alone.
        GameHelper.SetSizeX(render, 128);
        Assert.Equal(new Vector3(2, 2, 1), render.Transform.LocalScale);
        GameHelper.SetSizeY(render, 8);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1), render.Transform.LocalScale);
        render.Sprite = null;
        GameHelper.SetSizeX(render, 5);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1), render.Transform.LocalScale);
        Assert.Equal(new Color(1, 0, 0, 0.5f), GameHelper.SetColorAlpha(Color.Red, 0.5f));
    }
}
