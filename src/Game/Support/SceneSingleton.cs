using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>
/// Base of the scene-level managers: one live instance per concrete type and engine run, reached
/// through the static <see cref="ins"/> without a null test. The first instance wins; a copy brought
/// in later (a scene reload of a kept manager) destroys its whole object while waking. <see cref="ins"/>
/// is never cleared: a destroyed instance reads as absent and the next one takes the slot.
///
/// The slot is the running engine's (a <see cref="RuntimeSlot{T}"/>), so a new host starts with no
/// manager and two engines side by side each have their own; on a thread that runs no engine
/// <see cref="ins"/> is null.
///
/// The creation handler is sealed on purpose: a subclass that replaced it could break the
/// first-wins rule. Managers do their own set-up in OnEnable or Start.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static readonly RuntimeSlot<T> insSlot = new();
    private static readonly RuntimeSlot<T> instSlot = new();

    /// <summary>The instance of the running engine (null until one woke).</summary>
    public static T ins
    {
        get => insSlot.ValueOrNull!;
        set => insSlot.Value = value;
    }

    /// <summary>Declared beside <see cref="ins"/>; nothing reads or writes it.</summary>
    public static T inst
    {
        get => instSlot.ValueOrNull!;
        set => instSlot.Value = value;
    }

    /// <summary>Set in the scene data; true keeps the instance across scene loads.</summary>
    public bool isDontDestroy;

    /// <summary>True when <see cref="ins"/> holds a live instance of the running engine.</summary>
    public static bool Exists() => ins != null;

    protected sealed override void Awake()
    {
        if (ins != null && !ReferenceEquals(ins, this))
        {
            Destroy(GameObject);
            return;
        }
        ins = (T)this;
        if (isDontDestroy) DontDestroyOnLoad(GameObject);
    }
}
