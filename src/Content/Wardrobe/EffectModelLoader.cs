/*
 * Answers asset addresses for style effects by turning an address into an effect name and passing
 * that to EffectModels.Build. CanLoad and Load both go through NameOf, so they accept the same
 * addresses. The style list is read on the first style address asked for, even by CanLoad, and its
 * map is kept for later calls.
 */
using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Resolves the style effects: "effect/&lt;name&gt;" by name, and the effect addresses the style
/// list names ("model/effect/&lt;styleId&gt;"), matched to the style's name in content/styles.json.
/// </summary>
public sealed class EffectModelLoader : IAssetLoader
{
    public const string NamePrefix = "effect/";
    public const string StylePrefix = "model/effect/";

    private Dictionary<string, string>? _nameByAddress;

    public bool CanLoad(string address) => NameOf(address) is not null;

    public object? Load(string address)
    {
        var name = NameOf(address);
        return name is null ? null : EffectModels.Build(name, Runtime.Current.AssetRoot);
    }

    private string? NameOf(string address)
    {
        if (address.StartsWith(NamePrefix, StringComparison.Ordinal))
        {
            string n = address[NamePrefix.Length..];
            // The prefix must match in case but the name need not; the spelling from Names is
            // returned, or null for an unknown name.
            return EffectModels.Names.FirstOrDefault(x => string.Equals(x, n, StringComparison.OrdinalIgnoreCase));
        }
        if (!address.StartsWith(StylePrefix, StringComparison.Ordinal)) return null;
        return StyleNames().TryGetValue(address, out var name) ? name : null;
    }

    private Dictionary<string, string> StyleNames()
    {
        if (_nameByAddress is not null) return _nameByAddress;
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(StyleListLoader.ShippedPath));
            foreach (var e in doc.RootElement.GetProperty("styleList").EnumerateArray())
            {
                string prefab = e.TryGetProperty("effectPrefab", out var p) ? p.GetString() ?? "" : "";
                // The key is the whole address, prefix included. A repeated address keeps the last
                // name.
                if (prefab.Length > 0) map[prefab] = e.GetProperty("name").GetString() ?? "";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Entries read before the failure stay, and the map is cached even if empty, so the
            // file is not tried again.
            Log.Warning($"style list not read for effects: {e.Message}");
        }
        return _nameByAddress = map;
    }
}
