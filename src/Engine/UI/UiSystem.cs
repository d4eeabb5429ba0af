using System.Numerics;
using System.Runtime.InteropServices;

namespace RunwayRush.Engine;

/// <summary>
/// The UI's engine system. In the input phase it routes the pointer, the wheel and the back key to
/// the UI; after LateUpdate it places world labels, runs the layout groups and rebuilds the draw
/// list (the flattened tree of every root canvas in draw order) that the renderer draws and the
/// next frame's hit testing walks backwards. The lists are reused, so a steady UI allocates nothing.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    /// <summary>Canvas units a press must travel before it becomes a drag.</summary>
    public const float DragThreshold = 24f;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<WorldLabel> _labels = new();
    private readonly List<SceneCover> _covers = new();
    private WorldLabel[] _labelIter = new WorldLabel[16];
    private readonly List<IBackKeyHandler> _backHandlers = new();
    private Action? _backPressed;
    private bool _pointerOverUi;

    public int Order => 100;

    /// <summary>The system of the running engine (created on first use).</summary>
    public static UiSystem Instance => Runtime.Current.GetSystem<UiSystem>();

    /// <summary>True while the pointer is over a raycast target of the UI (or pressing one).</summary>
    public static bool IsPointerOverUi =>
        Runtime.HasCurrent && Runtime.Current.FindSystem<UiSystem>() is { } s && s._pointerOverUi;

    /// <summary>Raised when the back key (Escape, or B on a controller) is pressed and no back handler consumed it.</summary>
    public static event Action? BackPressed
    {
        add => Instance._backPressed += value;
        remove => Instance._backPressed -= value;
    }

    public static void AddBackHandler(IBackKeyHandler handler)
    {
        var list = Instance._backHandlers;
        list.Remove(handler);
        list.Add(handler);
    }

    public static void RemoveBackHandler(IBackKeyHandler handler) => Instance._backHandlers.Remove(handler);

    /// <summary>Maps a world point to window pixels and says whether it is in front of the camera;
    /// installed by the camera for world labels.</summary>
    public Func<Vector3, (Vector2 screen, bool visible)>? WorldProjector { get; set; }

    /// <summary>While true no world label is placed or drawn (a full-screen close-up covers the world they name).</summary>
    public bool HideWorldLabels { get; set; }

    /// <summary>True while a <see cref="SceneCover"/> screen is up: the world behind it is drawn as it stood when it came up.</summary>
    public bool SceneCovered => _covers.Count > 0;

    internal void AddCover(SceneCover cover)
    {
        if (!_covers.Contains(cover)) _covers.Add(cover);
    }

    internal void RemoveCover(SceneCover cover) => _covers.Remove(cover);

    /// <summary>The graphics to draw this frame, back to front.</summary>
    public ReadOnlySpan<UiDrawItem> DrawItems => CollectionsMarshal.AsSpan(_items);

    /// <summary>Root canvases in draw order as of the last layout pass.</summary>
    public IReadOnlyList<Canvas> Canvases => _sorted;

    public void Run(SystemPhase phase)
    {
        if (phase == SystemPhase.Input) ProcessInput();
        else if (phase == SystemPhase.AfterLateUpdate)
        {
            PlaceWorldLabels();
            Rebuild();
            KeepFocusInReach();
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(WorldLabel label)
    {
        if (!_labels.Contains(label)) _labels.Add(label);
    }

    internal void Unregister(WorldLabel label) => _labels.Remove(label);

    private void PlaceWorldLabels()
    {
        int n = _labels.Count;
        if (n == 0) return;
        if (_labelIter.Length < n) _labelIter = new WorldLabel[Math.Max(n, _labelIter.Length * 2)];
        _labels.CopyTo(_labelIter);
        var projector = HideWorldLabels ? null : WorldProjector;
        for (int i = 0; i < n; i++)
        {
            var label = _labelIter[i];
            _labelIter[i] = null!;
            try { label.Place(projector); }
            catch (Exception e) { Log.Exception(e, "WorldLabel placement"); }
        }
        ResolveLabelReadability(n);
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRoot) continue;
            // Insertion keeps equal sort orders in the order they were enabled.
            int j = _sorted.Count;
            while (j > 0 && _sorted[j - 1].SortOrder > c.SortOrder) j--;
            _sorted.Insert(j, c);
        }
    }
}
