using System.Net.NetworkInformation;

namespace RunwayRush.Engine;

/// <summary>
/// The device's network-reachability query: whether any network interface is up. It says
/// nothing about whether a server answers; the host can force it off (an offline run), and
/// tests replace the machine's answer.
/// </summary>
public static class NetworkReachability
{
    /// <summary>True reports no network whatever the machine says.</summary>
    public static bool ForcedOffline { get; set; }

    /// <summary>Replaces the machine's answer when set.</summary>
    public static Func<bool>? Override { get; set; }

    public static bool IsReachable
    {
        get
        {
            if (ForcedOffline) return false;
            if (Override is { } o) return o();
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
