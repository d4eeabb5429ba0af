namespace RunwayRush.DevTools;

/// <summary>One frame's 3D pass as the window's renderer counts it; <see cref="StaticRebuilds"/> counts since start.</summary>
public readonly record struct SceneCounters(int DrawCalls, int Triangles, int StaticRebuilds);
