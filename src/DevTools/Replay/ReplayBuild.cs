using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using RunwayRush.Content.Flow;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Platform.Local;

namespace RunwayRush.DevTools;

/// <summary>
/// Names the build a recording was made with: the version and a digest of the module ids of the
/// assemblies that decide what a run does (the engine, the game, the content, the local platform,
/// these tools and the caller's). The compiler makes a module id from the compiled code, so any
/// change to the code gives another build, and a recording plays back only on its own.
/// </summary>
public static class ReplayBuild
{
    public static string Of(string version, params Assembly[] more)
    {
        var assemblies = new[]
        {
            typeof(Runtime).Assembly, typeof(GameManager).Assembly, typeof(GameScenes).Assembly,
            typeof(LocalPlatform).Assembly, typeof(ReplayBuild).Assembly,
        }.Concat(more).Distinct().OrderBy(a => a.GetName().Name, StringComparer.Ordinal);
        var ids = string.Join(",", assemblies.Select(a => a.GetName().Name + ":" + a.ManifestModule.ModuleVersionId.ToString("N")));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(ids));
        return $"{version}-{Convert.ToHexString(hash, 0, 6).ToLowerInvariant()}";
    }
}
