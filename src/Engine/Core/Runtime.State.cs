namespace RunwayRush.Engine;

// Per-run state that lives on the runtime: the slot values of RuntimeSlot handles, the random
// generator, the log book and the input. Everything here is read and written on the thread that
// runs this runtime (the log book alone is locked: its lines may be read from anywhere).
public sealed partial class Runtime
{
    private static int _slotCount;

    private object?[] _slots = new object?[Math.Max(16, Volatile.Read(ref _slotCount))];
    private InputState? _input;

    /// <summary>This run's random generator behind <see cref="Rand"/>, seeded with <see cref="Rand.DefaultSeed"/>.</summary>
    internal RandomGenerator Random { get; } = new(Rand.DefaultSeed);

    /// <summary>This run's recent log lines and error count, behind <see cref="Log"/>.</summary>
    internal LogBook LogBook { get; } = new();

    /// <summary>This run's input, fed by the host and read through <see cref="Input"/>.</summary>
    internal InputState Input => _input ??= new InputState(this);

    /// <summary>A new slot index, one per <see cref="RuntimeSlot{T}"/> handle, for the whole process.</summary>
    internal static int AllocateSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal object? GetSlot(int index)
    {
        var slots = _slots;
        return (uint)index < (uint)slots.Length ? slots[index] : null;
    }

    internal void SetSlot(int index, object? value)
    {
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        _slots[index] = value;
    }
}
