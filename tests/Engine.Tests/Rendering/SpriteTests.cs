/*
 * Tests how a Sprite turns a pixel region into texture coordinates and world size, and how
 * SpriteRenderer places, flips and billboards its quad. The renderer tests create a HeadlessHost
 * before their objects, then read corners, UVs and the draw matrix directly, without drawing a
 * frame.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void A_region_maps_to_its_texture_coordinates_and_world_size()
    {
        var tex = new Texture(200, 100);
        var s = new Sprite(tex, 50, 25, 100, 50, pixelsPerUnit: 50f, border: SpriteBorder.All(8));
        // 50 / 200 and 25 / 100 give 0.25; the far edge is 150 / 200 and 75 / 100. At 50 pixels
        // per unit, 100 x 50 pixels become 2 x 1 units.
        Assert.Equal(new Vector2(0.25f, 0.25f), s.UvMin);
        Assert.Equal(new Vector2(0.75f, 0.75f), s.UvMax);
        Assert.Equal(new Vector2(2f, 1f), s.WorldSize);
        Assert.Equal(8f, s.Border.Top);
        Assert.Equal(new Rect(50, 25, 100, 50), s.Rect);
        Assert.Equal(new Vector2(1f, 1f), Sprite.Create(tex).UvMax);
    }

    /// <summary>
    /// The rows cover a negative origin, an empty width, and regions that start inside but run
    /// over: 195 + 10 passes 200 and 95 + 10 passes 100.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 10)]
    [InlineData(0, 0, 0, 10)]
    [InlineData(195, 0, 10, 10)]
    [InlineData(0, 95, 10, 10)]
    public void A_region_outside_the_texture_is_refused(int x, int y, int w, int h)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(new Texture(200, 100), x, y, w, h));
    }

    [Fact]
    public void Corners_follow_the_pivot_and_wind_towards_the_front()
    {
        _ = new HeadlessHost();
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(new Texture(64, 32), 0, 0, 64, 32, pivot: new Vector2(0.5f, 0f));
        sr.Size = new Vector2(2f, 1f);
        Span<Vector3> c = stackalloc Vector3[4];
        sr.GetLocalCorners(c);
        Assert.Equal(new Vector3(-1, 1, 0), c[0]);   // pivot at the bottom centre: the sprite stands on the origin
        Assert.Equal(new Vector3(1, 0, 0), c[2]);
        // The corners run top-left, bottom-left, bottom-right, so this is (2, -1, 0) x (0, -1, 0)
        // = (0, 0, -2). Reversing the order would flip the sign.
        var normal = Vector3.Cross(c[2] - c[0], c[1] - c[0]);
        Assert.True(normal.Z < 0); // faces -Z, like MeshBuilder.Quad

        Span<Vector2> uv = stackalloc Vector2[4];
        sr.GetUvs(uv);
        Assert.Equal(Vector2.Zero, uv[0]); // top-left corner shows the texture's top-left
        sr.FlipX = true;
        sr.GetUvs(uv);
        // Flipping swaps only u: the same corner now reads the texture's top-right, and v stays 0.
        Assert.Equal(new Vector2(1, 0), uv[0]);
    }

    [Fact]
    public void A_billboard_faces_the_camera_wherever_it_is()
    {
        _ = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(5, 4, -3);
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        sr.Transform.Position = new Vector3(0, 1, 2);
        sr.Transform.LocalScale = new Vector3(2, 2, 2);
        sr.Billboard = true;
        cam.Transform.LookAt(sr.Transform.Position);

        Span<Vector3> c = stackalloc Vector3[4];
        sr.GetLocalCorners(c);
        var m = sr.GetDrawMatrix(cam);
        // The corners are local, so they go through the draw matrix before facing and size can be
        // measured in world space.
        for (int i = 0; i < 4; i++) c[i] = Vector3.Transform(c[i], m);
        var facing = Vector3.Normalize(Vector3.Cross(c[2] - c[0], c[1] - c[0]));
        var toCamera = Vector3.Normalize(cam.Transform.Position - sr.Transform.Position);
        Assert.True(Vector3.Dot(facing, toCamera) > 0.999f);
        Assert.Equal(2f, Vector3.Distance(c[0], c[1]), 4); // default size 1 x 1, scaled by 2

        sr.Billboard = false;
        Assert.Equal(sr.Transform.LocalToWorld, sr.GetDrawMatrix(cam));
    }
}
