namespace RunwayRush.Engine;

/// <summary>
/// A reference to one asset by its address, as catalogue records hold them. Identity is the
/// instance: the store loads each reference at most once and hands every later request on the same
/// reference the same operation, whatever other references share the address.
/// </summary>
public sealed class AssetReference(string address)
{
    public string Address { get; } = address ?? "";

    /// <summary>True when the reference names an address at all.</summary>
    public bool IsValid => !string.IsNullOrWhiteSpace(Address);

    public override string ToString() => IsValid ? Address : "(no address)";
}
