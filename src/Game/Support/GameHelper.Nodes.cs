using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

public static partial class GameHelper
{
    /// <summary>Destroys every direct child of t (at the end of the frame, as all destroys).</summary>
    public static void RemoveAllChild(Transform t)
    {
        int count = t.ChildCount;
        // Destroys inside a frame are deferred, so the children stay listed: take them first.
        var children = new GameObject[count];
        for (int i = 0; i < count; i++) children[i] = t.GetChild(i).GameObject;
        foreach (var child in children) EngineObject.Destroy(child);
    }

    public static void RemoveChildren(Transform t) => RemoveAllChild(t);

    /// <summary>Destroys every direct child at once, outside the frame order (tools).</summary>
    public static void RemoveAllChildOnEditor(Transform t)
    {
        foreach (var child in GetAllChilds(t)) EngineObject.DestroyImmediate(child);
    }

    public static void DisableAllChild(Transform t)
    {
        foreach (var child in GetAllChilds(t)) child.SetActive(false);
    }

    /// <summary>The objects of t's direct children, in child order.</summary>
    public static List<GameObject> GetAllChilds(Transform t)
    {
        var list = new List<GameObject>(t.ChildCount);
        for (int i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i).GameObject);
        return list;
    }

    public static void FlipX(Transform t)
    {
        var s = t.LocalScale;
        t.LocalScale = s with { X = -s.X };
    }

    /// <summary>Sets the x scale to its magnitude with the sign of dir (0 counts as positive).</summary>
    public static void FlipX(Transform t, float dir)
    {
        var s = t.LocalScale;
        t.LocalScale = s with { X = MathF.CopySign(MathF.Abs(s.X), dir) };
    }

    /// <summary>A new list of the points mirrored in x, flattened to z = 0.</summary>
    public static List<Vector3> FlipList(List<Vector3> l)
    {
        var list = new List<Vector3>(l.Count);
        foreach (var p in l) list.Add(new Vector3(-p.X, p.Y, 0));
        return list;
    }

    public static Color SetColorAlpha(Color c, float a) => c with { A = a };
}
