using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests;

public class ViewMathTests
{
    // A camera at the origin looking along +Z (the engine's forward), 60 degrees, 9:16.
    private static readonly Frustum View = new(
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3, 9f / 16f, 0.1f, 50f));

    [Theory]
    [InlineData(0, 0, 5, true)]      // straight ahead
    [InlineData(0, 0, -5, false)]    // behind
    [InlineData(0, 0, 60, false)]    // beyond far
    [InlineData(30, 0, 5, false)]    // far right
    [InlineData(-30, 0, 5, false)]   // far left
    [InlineData(0, 30, 5, false)]    // above
    [InlineData(2.0f, 0, 5, true)]   // partly inside on the right edge (half-width 1.62 there)
    [InlineData(2.5f, 0, 5, false)]  // just outside it (1.79 at the far side of the box)
    [InlineData(0, 0, 0.05f, true)]  // straddling the near plane
    public void Frustum_keeps_what_a_left_handed_camera_sees(float x, float y, float z, bool visible) =>
        Assert.Equal(visible, View.Intersects(Bounds.FromCenterSize(new Vector3(x, y, z), Vector3.One)));

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 960, 370, 0, 540, 960)]  // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // tall window: bars top and bottom
    [InlineData(0, 960, 0, 0, 0, 0)]           // minimised
    public void Letterbox_fits_the_9_16_area_centred(int w, int h, float x, float y, float bw, float bh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, bw, bh), (box.X, box.Y, box.Width, box.Height));
        if (w > 0) Assert.Equal(bw / 1080f, box.Scale, 3);
    }
}
