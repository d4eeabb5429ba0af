using System.Numerics;

namespace RunwayRush.Engine.Desktop;

/// <summary>One static renderer's contribution to a merged batch.</summary>
public readonly record struct StaticItem(int RendererId, Mesh Mesh, Matrix4x4 World, Material Material);
