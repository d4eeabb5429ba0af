using System.Runtime.CompilerServices;

namespace RunwayRush.Engine;

/// <summary>One <see cref="RuntimeSlot{T}"/> in one runtime (see <see cref="RuntimeSlot{T}.In"/>).</summary>
public readonly struct RuntimeSlotAccess<T> where T : class
{
    private readonly Runtime _runtime;
    private readonly int _index;

    internal RuntimeSlotAccess(Runtime runtime, int index)
    {
        _runtime = runtime;
        _index = index;
    }

    /// <summary>The value in this runtime; null while unset.</summary>
    public T? Value
    {
        get => Unsafe.As<T>(_runtime.GetSlot(_index));
        set => _runtime.SetSlot(_index, value);
    }

    /// <summary>
    /// The value, made with <paramref name="create"/> and stored when the slot is empty. An engine
    /// object that was destroyed counts as empty, so a slot never hands out a dead instance.
    /// </summary>
    public T GetOrCreate(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        var value = Unsafe.As<T>(_runtime.GetSlot(_index));
        if (value is null || value is EngineObject { IsAlive: false })
        {
            value = create() ?? throw new InvalidOperationException("the slot's factory returned null");
            _runtime.SetSlot(_index, value);
        }
        return value;
    }
}
