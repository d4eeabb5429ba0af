/*
 * Keeps the ordered list of scene roots, the set of roots that outlive a scene load, and the
 * hidden parent for asset templates. Root edits go through RefList, so they match by reference
 * even for destroyed objects. The searches start from the root list and walk down, so whatever
 * hangs under the asset parent is not found. LoadSceneNow destroys the listed roots that are not
 * in the persistent set.
 */
namespace RunwayRush.Engine;

public sealed partial class Runtime
{
    private readonly List<GameObject> _roots = new();
    private readonly HashSet<GameObject> _persistent = new(ReferenceEqualityComparer.Instance);
    private GameObject? _assetRoot;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// An inactive object outside the scene that parks asset templates (loaded models): nothing
    /// under it wakes, updates or draws, and scene loads leave it alone.
    /// </summary>
    public GameObject AssetRootObject
    {
        get
        {
            // Built on first use. Leaving the root list is what hides it from scene loads and
            // searches; AddRoot refuses to put it back.
            if (_assetRoot is null)
            {
                _assetRoot = new GameObject("[Assets]");
                _assetRoot.SetActive(false);
                RefList.Remove(_roots, _assetRoot);
            }
            return _assetRoot;
        }
    }

    public Transform AssetRoot => AssetRootObject.Transform;

    internal void RegisterObject(GameObject go)
    {
        _roots.Add(go);
        go.ActiveInHierarchy = go.ActiveSelf;
        // Hooks count as delivered from birth, so OnComponentAdded wakes behaviours added to an
        // active object instead of returning early.
        go.HooksActive = go.ActiveInHierarchy;
    }

    internal void AddRoot(GameObject go)
    {
        if (ReferenceEquals(go, _assetRoot)) return;
        if (!RefList.Contains(_roots, go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => RefList.Remove(_roots, go);

    internal int RootIndex(GameObject go) => RefList.IndexOf(_roots, go);

    internal void MoveRoot(GameObject go, int index)
    {
        // The index applies after removal: with roots A, B, C, moving A to 2 gives B, C, A. An
        // object that is no root is left alone.
        if (!RefList.Remove(_roots, go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    internal void MarkPersistent(GameObject go)
    {
        // Scene loads test roots only, so marking a child itself would not save it.
        var root = go.Transform.Root.GameObject;
        if (root != go) Log.Warning($"DontDestroyOnLoad on {go.Name} keeps its whole root {root.Name}");
        _persistent.Add(root);
    }

    public bool IsPersistent(GameObject go) => _persistent.Contains(go.Transform.Root.GameObject);

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var root in _roots.ToArray())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray()) root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first active object of the scene with that name, depth first in root order.</summary>
    internal GameObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        // An inactive object has no active descendants, so its whole subtree is skipped.
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i].GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
