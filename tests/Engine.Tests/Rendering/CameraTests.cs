/*
 * Checks the camera's mapping between world, screen and clip space, and how the main camera and
 * lights are found. MakeCamera sets up a posed camera, and the Poses table feeds the same four
 * views to the round-trip and the matrix tests. Screen points have their origin at the top left
 * with rows growing downwards, and their Z is the depth along the view axis in world units. Each
 * test starts with a new HeadlessHost, because camera lookups depend on the current engine.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Angles are in degrees. Both the field of view and the orthographic size are set each time,
    /// and the ortho flag decides which projection applies.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool ortho = false)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = position;
        cam.Transform.EulerAngles = euler;
        cam.FieldOfView = 50f;
        cam.Orthographic = ortho;
        cam.OrthographicSize = 3f;
        return cam;
    }

    [Fact]
    public void Forward_is_the_screen_centre_and_axes_read_left_handed()
    {
        _ = new HeadlessHost();
        var cam = MakeCamera(new Vector3(1, 2, 3), Vector3.Zero);
        // The point lies 10 units straight ahead, so it maps to the middle of 540 x 960, which is
        // (270, 480), with depth 10.
        var centre = cam.WorldToScreenPoint(new Vector3(1, 2, 13), 540, 960);
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);
        var right = cam.WorldToScreenPoint(new Vector3(2, 2, 13), 540, 960);
        var up = cam.WorldToScreenPoint(new Vector3(1, 3, 13), 540, 960);
        Assert.True(right.X > 270f); // +X is to the right
        Assert.True(up.Y < 480f);    // +Y is up: smaller pixel row
        // The top edge of the view is half the vertical field of view above the axis.
        float top = 10f * MathF.Tan(25f * MathUtil.Deg2Rad);
        // 10 times the tangent of 25 degrees is about 4.66, so the point at y = 6.66 must fall on
        // row 0.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(1, 2 + top, 13), 540, 960).Y, 2);
    }

    [Fact]
    public void Behind_the_camera_is_flagged()
    {
        _ = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0)); // looking along +X
        Assert.True(cam.WorldToScreenPoint(new Vector3(5, 0, 0), 100, 100).Z > 0);
        // A negative depth marks a point behind the camera. The Try form turns that into a false
        // result, so callers needn't test the sign.
        Assert.True(cam.WorldToScreenPoint(new Vector3(-5, 0, 0), 100, 100).Z < 0);
        Assert.False(cam.TryWorldToScreenPoint(new Vector3(-5, 1, 0), 100, 100, out _));
        Assert.True(cam.TryWorldToScreenPoint(new Vector3(5, 1, 0), 100, 100, out var s));
        Assert.True(s.Y < 50f);
    }

    /// <summary>
    /// Two perspective and two orthographic views, with roll and a straight-down pitch among them,
    /// so that mistakes in axis order or sign can't cancel out.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> Poses => new()
    {
        { false, new Vector3(0, 4, -6), new Vector3(30, 0, 0) },
        { false, new Vector3(-3, 1, 2), new Vector3(-10, 135, 20) },
        { true, new Vector3(0, 10, 0), new Vector3(90, 0, 0) },
        { true, new Vector3(2, 3, -4), new Vector3(15, -40, 0) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Screen_points_and_rays_round_trip(bool ortho, Vector3 position, Vector3 euler)
    {
        _ = new HeadlessHost();
        var cam = MakeCamera(position, euler, ortho);
        // One pixel near each of two opposite corners and one at the centre, where errors in scale
        // would not show.
        foreach (var (x, y) in new[] { (10f, 20f), (270f, 480f), (530f, 900f) })
        {
            var ray = cam.ScreenPointToRay(x, y, 540, 960);
            // The direction must have unit length for GetPoint(d) to mean a distance of d.
            Assert.InRange(ray.Direction.Length(), 0.9999f, 1.0001f);
            var start = cam.WorldToScreenPoint(ray.Origin, 540, 960);
            Assert.Equal(cam.Near, start.Z, 3); // rays start on the near plane
            // Points at any distance along the ray must fall back on the pixel it came from, while
            // their depth stays beyond the ray's start.
            foreach (float d in new[] { 1f, 7.5f, 40f })
            {
                var p = cam.WorldToScreenPoint(ray.GetPoint(d), 540, 960);
                Assert.Equal(x, p.X, 1);
                Assert.Equal(y, p.Y, 1);
                Assert.True(p.Z > start.Z);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Matrices_agree_with_the_screen_mapping(bool ortho, Vector3 position, Vector3 euler)
    {
        _ = new HeadlessHost();
        var cam = MakeCamera(position, euler, ortho);
        // Built from the camera's own axes: 8 ahead, 1.5 right and 0.7 down. The depth must
        // therefore be 8 whatever the pose.
        var world = position + cam.Transform.Forward * 8f + cam.Transform.Right * 1.5f - cam.Transform.Up * 0.7f;
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first and
        // the projection second.
        var clip = Vector4.Transform(new Vector4(world, 1f), cam.ViewMatrix * cam.ProjectionMatrix(540f / 960f));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = cam.WorldToScreenPoint(world, 540, 960);
        Assert.Equal((ndc.X + 1) * 270f, screen.X, 2);
        // Clip space Y points up and pixel rows go down, hence the flip: 1 gives row 0 and -1
        // gives row 960.
        Assert.Equal((1 - ndc.Y) * 480f, screen.Y, 2);
        Assert.InRange(ndc.Z, 0f, 1f);
        Assert.Equal(8f, screen.Z, 3);
        // Depth doesn't depend on the aspect ratio, so 1 will do here. The near plane must map to
        // 0 and the far plane to 1.
        var near = Vector4.Transform(new Vector4(position + cam.Transform.Forward * cam.Near, 1f), cam.ViewMatrix * cam.ProjectionMatrix(1f));
        var far = Vector4.Transform(new Vector4(position + cam.Transform.Forward * cam.Far, 1f), cam.ViewMatrix * cam.ProjectionMatrix(1f));
        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Fact]
    public void Projection_is_the_standard_left_handed_one()
    {
        _ = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.Near = 0.3f;
        cam.Far = 80f;
        // 0.5625 is 540 / 960. All sixteen entries are compared, so a change of handedness or
        // depth range would fail here.
        var expected = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(50f * MathUtil.Deg2Rad, 0.5625f, 0.3f, 80f);
        var actual = cam.ProjectionMatrix(0.5625f);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], actual[r, c], 4);
    }

    [Fact]
    public void Main_prefers_the_tagged_enabled_camera()
    {
        _ = new HeadlessHost();
        Assert.Null(Camera.Main);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(first, Camera.Main);
        // Until now the untagged camera was returned as a fallback. The tag wins over creation
        // order, but only while the camera is enabled and its object active, as the next steps
        // show.
        tagged.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        tagged.Enabled = true;
        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);
        EngineObject.DestroyImmediate(first.GameObject);
        // The tagged camera still exists but is inactive, and no other is left, so there is no
        // main camera.
        Assert.Null(Camera.Main);
        tagged.GameObject.SetActive(true);
        Assert.Same(tagged, Camera.Main);

        _ = new HeadlessHost(); // a fresh engine does not see the old one's cameras
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllCameras);
    }

    [Fact]
    public void Lights_are_found_by_kind_and_shine_along_forward()
    {
        _ = new HeadlessHost();
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(90, 0, 0);
        var ambient = new GameObject("ambient").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        // The sun's kind was not set, so this also shows that a new Light is directional.
        Assert.Same(sun, Light.Find(LightKind.Directional));
        Assert.Same(ambient, Light.Find(LightKind.Ambient));
        Assert.True(Vector3.Distance(-Vector3.UnitY, sun.Direction) < 1e-5f); // pitched 90 degrees: straight down
        sun.Enabled = false;
        Assert.Null(Light.Find(LightKind.Directional));
    }
}
