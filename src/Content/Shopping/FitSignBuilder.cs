using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The star or tick lying in the middle of a shelf's floor marker, over its circles: the shape of
/// the fit mark, so the marker reads without its colour. It lies the same way on every marker,
/// upright as the shop camera sees it, so the tick never reads as an arrow. It shows and hides with the marker and,
/// like the circles, draws only near the camera.
/// </summary>
public static class FitSignBuilder
{
    public const float Size = 0.42f;
    public static readonly Vector3 Lift = new(0f, 0.016f, 0f);

    public static FitSign Add(Shelf shelf, Transform stone, ShopDetail detail)
    {
        var renderer = ShelfBuilder.FloorSprite(stone, "fitSign", MarkIcons.Tick, Size, Lift, order: 2);
        // Upright for the shop camera, which looks along +Z, whichever way the stand faces.
        renderer.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
        var sign = renderer.GameObject.AddComponent<FitSign>();
        sign.sign = renderer;
        sign.star = MarkIcons.Star;
        sign.tick = MarkIcons.Tick;
        shelf.fitSign = sign;
        detail.AddMarker(stone, renderer);
        return sign;
    }
}
