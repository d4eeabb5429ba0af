using System.Runtime.CompilerServices;

namespace RunwayRush.Engine;

/// <summary>
/// A typed place for one piece of per-run state, kept on the runtime rather than in a static.
/// The handle itself holds only an index and is meant for a static readonly field; the value lives
/// in an array on each runtime, so a read is the thread's current runtime plus an array index.
/// <see cref="Value"/> works on the current runtime (and throws on a thread that runs none);
/// <see cref="In"/> names a runtime explicitly. A new runtime starts with every slot empty (null).
/// </summary>
public sealed class RuntimeSlot<T> where T : class
{
    private readonly int _index = Runtime.AllocateSlot();

    /// <summary>The value in the current runtime; null while unset.</summary>
    public T? Value
    {
        get => Unsafe.As<T>(Runtime.Current.GetSlot(_index));
        set => Runtime.Current.SetSlot(_index, value);
    }

    /// <summary>The value in the current runtime, or null when unset or when this thread runs no runtime.</summary>
    public T? ValueOrNull => Runtime.CurrentOrNull is { } rt ? Unsafe.As<T>(rt.GetSlot(_index)) : null;

    /// <summary>The value in the current runtime, made with <paramref name="create"/> when absent.</summary>
    public T GetOrCreate(Func<T> create) => In(Runtime.Current).GetOrCreate(create);

    /// <summary>This slot in the given runtime.</summary>
    public RuntimeSlotAccess<T> In(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return new RuntimeSlotAccess<T>(runtime, _index);
    }
}
