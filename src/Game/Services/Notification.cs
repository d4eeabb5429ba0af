using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>One event on the bus: who posted it, its name and an optional payload.</summary>
public sealed class Notification(Component? sender, string? name, object? data = null)
{
    public Component? sender = sender;
    public string? name = name;
    public object? data = data;
}
