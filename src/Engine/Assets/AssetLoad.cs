namespace RunwayRush.Engine;

/// <summary>Something told when a raw load completes (the typed operations over it).</summary>
internal interface IAssetCompletion
{
    void Complete();
}

/// <summary>One load of one address, shared by every typed operation over it.</summary>
internal sealed class AssetLoad(string address, int requestFrame, float dueAt)
{
    private readonly List<IAssetCompletion> _waiting = new();

    public string Address { get; } = address;
    public int RequestFrame { get; } = requestFrame;
    public float DueAt { get; } = dueAt;
    public bool IsDone { get; private set; }
    public object? Asset { get; private set; }
    public string? Error { get; private set; }

    /// <summary>What the loader is still making, while it is not done.</summary>
    public IAssetInProgress? InProgress { get; set; }

    public void Attach(IAssetCompletion op)
    {
        if (IsDone) op.Complete();
        else _waiting.Add(op);
    }

    public void Finish(object? asset, string? error)
    {
        IsDone = true;
        Asset = asset;
        Error = error;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var op in waiting) op.Complete();
    }
}
