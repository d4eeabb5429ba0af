using System.Security.Cryptography;
using System.Text;

namespace RunwayRush.DevTools;

/// <summary>The short digest of an end-state text that a recording's end line keeps (the first 12 bytes of its SHA-256, in hex).</summary>
public static class ReplayDigest
{
    public static string Of(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12).ToLowerInvariant();
}
