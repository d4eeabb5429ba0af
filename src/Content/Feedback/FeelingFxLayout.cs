using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// The sound manager's scene data: every sound slot filled, the on-screen layer of the flying
/// icons (a full-canvas node that takes no pointer, built last so the icons fly over the screens)
/// and the three icon templates (coin, star, emotion face) with the six face pictures. The
/// templates are inactive children of the layer; the manager's pools copy them.
/// </summary>
public static class FeelingFxLayout
{
    public static readonly Vector2 IconSize = new(96, 96);
    public static readonly Vector2 FaceSize = new(120, 120);

    public static RectTransform Build(Canvas canvas, FeelingManager feeling)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(feeling);
        GameSounds.Assign(feeling);
        var layer = Ui.Node(canvas, "EfxHolder");
        feeling.efxHolder = layer.Transform;
        feeling.gold = Template(layer, "Gold", IconPainter.Get("coin"), IconSize);
        feeling.star = Template(layer, "Star", IconPainter.Get("star"), IconSize);
        feeling.emo = Template(layer, "Emo", MoodIcons.Fun1, FaceSize);
        feeling.fun1 = MoodIcons.Fun1;
        feeling.fun2 = MoodIcons.Fun2;
        feeling.fun3 = MoodIcons.Fun3;
        feeling.sad1 = MoodIcons.Sad1;
        feeling.sad2 = MoodIcons.Sad2;
        feeling.sad3 = MoodIcons.Sad3;
        return layer;
    }

    private static GameObject Template(RectTransform layer, string name, Sprite sprite, Vector2 size)
    {
        var image = Ui.Image(layer, name, sprite, Anchor.BottomLeft, size);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }
}
