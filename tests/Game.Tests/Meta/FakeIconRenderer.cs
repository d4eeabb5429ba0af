using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// Stands in for the window's icon renderer in a headless run: it "draws" a model by painting a
/// square whose colour comes from the model's name and how many mesh renderers it has (so two
/// models give two pictures), over the backdrop's top-left colour when one is given. It records
/// what it drew, and each drawing may advance a test's work clock.
/// </summary>
internal sealed class FakeIconRenderer : IIconRenderer
{
    public string Revision { get; set; } = "fake 1";

    public List<string> Drawn { get; } = new();

    public List<Texture?> Backdrops { get; } = new();

    public Action? OnDraw { get; set; }

    public Texture? Render(GameObject template, int size, Texture? backdrop)
    {
        OnDraw?.Invoke();
        var meshes = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (meshes.Count == 0) return null;
        Drawn.Add(template.Name);
        Backdrops.Add(backdrop);
        int hash = StringComparer.Ordinal.GetHashCode(template.Name) ^ meshes.Count;
        var colour = Color.FromBytes((byte)hash, (byte)(hash >> 8), (byte)(hash >> 16));
        var t = new Texture(size, size, "fake " + template.Name);
        t.Fill(backdrop is { HasPixels: true } ? backdrop.GetPixel(0, 0) : Color.Clear);
        t.FillCircle(size * 0.5f, size * 0.5f, size * 0.35f, colour);
        return t;
    }

    /// <summary>A model with one mesh renderer, named <paramref name="name"/>, under the asset root.</summary>
    public static GameObject Model(string name)
    {
        var go = new GameObject(name, Runtime.Current.AssetRoot);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMesh = MeshBuilder.Box(System.Numerics.Vector3.One);
        r.Material = new Material(ShaderKind.Lit);
        return go;
    }
}
