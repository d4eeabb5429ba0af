using System.Runtime.CompilerServices;

namespace RunwayRush.Engine;

/// <summary>
/// A per-run setting with a process-wide default: <see cref="Value"/> reads the current runtime's
/// own value when it was given one, else <see cref="Default"/>. Setting <see cref="Value"/> sets the
/// current runtime's value, or the default on a thread that runs no runtime (the App and the test
/// set-up install defaults before any engine exists). <see cref="Reset"/> drops a runtime's own
/// value so it follows the default again.
/// </summary>
public sealed class RuntimeSetting<T>
{
    private readonly RuntimeSlot<StrongBox<T>> _own = new();
    private StrongBox<T> _default;

    public RuntimeSetting(T defaultValue) => _default = new StrongBox<T>(defaultValue);

    /// <summary>The process-wide value of every runtime that has none of its own.</summary>
    public T Default
    {
        get => Volatile.Read(ref _default).Value!;
        set => Volatile.Write(ref _default, new StrongBox<T>(value));
    }

    /// <summary>The current runtime's value, else the default.</summary>
    public T Value
    {
        get
        {
            var own = _own.ValueOrNull;
            return own is not null ? own.Value! : Default;
        }
        set
        {
            if (Runtime.CurrentOrNull is { } rt) SetIn(rt, value);
            else Default = value;
        }
    }

    /// <summary>The given runtime's value, else the default.</summary>
    public T ValueIn(Runtime runtime) => _own.In(runtime).Value is { } own ? own.Value! : Default;

    /// <summary>Gives the runtime a value of its own.</summary>
    public void SetIn(Runtime runtime, T value) => _own.In(runtime).Value = new StrongBox<T>(value);

    /// <summary>Drops the current runtime's own value (nothing on a thread that runs none).</summary>
    public void Reset()
    {
        if (Runtime.CurrentOrNull is { } rt) _own.In(rt).Value = null;
    }
}
