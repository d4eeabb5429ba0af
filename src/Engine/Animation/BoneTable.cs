using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// The named transforms under an animator's object, found once (depth first, the first of a name
/// wins), with their rest values as found. Items attached to bones later are not bones.
/// </summary>
internal sealed class BoneTable
{
    private readonly Dictionary<string, int> _index = new();

    public readonly List<Transform> Transforms = new();
    public readonly List<Vector3> RestPosition = new();
    public readonly List<Quaternion> RestRotation = new();
    public readonly List<Vector3> RestScale = new();

    public int Count => Transforms.Count;

    public void Bind(Transform root)
    {
        _index.Clear();
        Transforms.Clear();
        RestPosition.Clear();
        RestRotation.Clear();
        RestScale.Clear();
        Collect(root);
    }

    public int IndexOf(string name) => _index.TryGetValue(name, out int i) ? i : -1;

    private void Collect(Transform t)
    {
        string name = t.GameObject.Name;
        if (!_index.ContainsKey(name))
        {
            _index[name] = Transforms.Count;
            Transforms.Add(t);
            RestPosition.Add(t.LocalPosition);
            RestRotation.Add(t.LocalRotation);
            RestScale.Add(t.LocalScale);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }
}
