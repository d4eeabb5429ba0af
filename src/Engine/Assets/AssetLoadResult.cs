namespace RunwayRush.Engine;

/// <summary>The outcome of one load: the asset as the asked type, or why there is none.</summary>
public sealed class AssetLoadResult<T> where T : class
{
    internal AssetLoadResult(string address, T? asset, string? error)
    {
        Address = address;
        Asset = asset;
        Error = error;
    }

    public string Address { get; }

    public bool Succeeded => Error is null;

    /// <summary>The loaded asset; null when the load failed.</summary>
    public T? Asset { get; }

    public string? Error { get; }

    public override string ToString() => Succeeded ? $"{Address}: {Asset}" : $"{Address}: failed ({Error})";
}
