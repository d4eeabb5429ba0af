namespace RunwayRush.Engine.Tests.Core;

/// <summary>Records every lifecycle hook as "name.Hook" so tests can assert on the exact order.</summary>
public class HookLog : Behaviour
{
    public List<string> Lines = new();
    public string Label = "";

    // Optional extra work run inside a hook, for tests that change the tree from a hook.
    [NonCloned] public Action<HookLog>? OnAwakeDo;
    [NonCloned] public Action<HookLog>? OnUpdateDo;

    private string Tag2 => Label.Length > 0 ? Label : Name;

    protected internal override void Awake()
    {
        Lines.Add(Tag2 + ".Awake");
        OnAwakeDo?.Invoke(this);
    }

    protected internal override void OnEnable() => Lines.Add(Tag2 + ".OnEnable");
    protected internal override void Start() => Lines.Add(Tag2 + ".Start");

    protected internal override void Update()
    {
        Lines.Add(Tag2 + ".Update");
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void FixedUpdate() => Lines.Add(Tag2 + ".FixedUpdate");
    protected internal override void LateUpdate() => Lines.Add(Tag2 + ".LateUpdate");
    protected internal override void OnDisable() => Lines.Add(Tag2 + ".OnDisable");
    protected internal override void OnDestroy() => Lines.Add(Tag2 + ".OnDestroy");

    /// <summary>Adds a recorder writing into a shared list.</summary>
    public static HookLog On(GameObject go, List<string> lines, string label = "")
    {
        // Built disabled-free but with the list in place before Awake runs.
        using (Runtime.Current.SuspendAwake())
        {
            var h = go.AddComponent<HookLog>();
            h.Lines = lines;
            h.Label = label;
            return h;
        }
    }
}
