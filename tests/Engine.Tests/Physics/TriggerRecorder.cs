/*
 * Keeps messages in the order they arrive, so tests can compare whole sequences. OnEnter runs
 * after the entry is written, so a handler that destroys the other object can't lose it. Count
 * matches whole entries.
 */
namespace RunwayRush.Engine.Tests;

/// <summary>Writes every trigger message it hears as "Enter:other" / "Stay:other" / "Exit:other".</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public readonly List<string> Log = new();
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Log.Add("Enter:" + other.GameObject.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Log.Add("Stay:" + other.GameObject.Name);

    protected internal override void OnTriggerExit(Collider other) => Log.Add("Exit:" + other.GameObject.Name);

    public int Count(string entry) => Log.Count(e => e == entry);
}
