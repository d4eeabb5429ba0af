namespace RunwayRush.Engine;

public sealed partial class Runtime
{
    private readonly Dictionary<int, SceneDefinition> _scenes = new();
    private int? _pendingScene;

    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName => _scenes.TryGetValue(ActiveSceneIndex, out var d) ? d.Name : "";

    public event Action<int>? SceneLoaded;

    internal void RegisterScene(int buildIndex, string name, Action build) =>
        _scenes[buildIndex] = new SceneDefinition(name, build);

    internal void RequestSceneLoad(int buildIndex)
    {
        if (!_scenes.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with build index {buildIndex}");
        if (InFrame) _pendingScene = buildIndex;
        else LoadSceneNow(buildIndex);
    }

    private void FlushSceneLoad()
    {
        if (_pendingScene is not int index) return;
        _pendingScene = null;
        LoadSceneNow(index);
    }

    // A single-scene load: everything but the persistent roots goes, then the new scene is built
    // with Awake held back until the whole layout exists, as an editor-made scene would load.
    private void LoadSceneNow(int buildIndex)
    {
        foreach (var root in _roots.ToArray())
            if (!_persistent.Contains(root)) DestroyNow(root);
        ActiveSceneIndex = buildIndex;
        using (SuspendAwake())
        {
            _scenes[buildIndex].Build();
        }
        Log.Info($"Scene loaded: {_scenes[buildIndex].Name}");
        SceneLoaded?.Invoke(buildIndex);
    }

    private sealed record SceneDefinition(string Name, Action Build);
}

/// <summary>Scenes by build index. A load replaces the current scene at the end of the frame.</summary>
public static class SceneManager
{
    public static void Register(int buildIndex, string name, Action build) =>
        Runtime.Current.RegisterScene(buildIndex, name, build);

    public static void LoadScene(int buildIndex) => Runtime.Current.RequestSceneLoad(buildIndex);

    public static int ActiveSceneIndex => Runtime.Current.ActiveSceneIndex;
}
