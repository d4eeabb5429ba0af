using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Engine.Desktop;

/// <summary>What the 3D pass needs from a camera: engine-convention matrices (row vectors) and where it stands.</summary>
public readonly record struct SceneView(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Color ClearColor);
