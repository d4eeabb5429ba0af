using System.Net.NetworkInformation;

namespace RunwayRush.Engine;

/// <summary>
/// The device's network-reachability query: whether any network interface is up. It says
/// nothing about whether a server answers; the host can force it off (an offline run), and
/// tests replace the machine's answer. Both switches are per run (<see cref="RuntimeSetting{T}"/>):
/// set with no runtime current, they become the process-wide default.
/// </summary>
public static class NetworkReachability
{
    private static readonly RuntimeSetting<bool> Offline = new(false);
    private static readonly RuntimeSetting<Func<bool>?> Answer = new(null);

    /// <summary>True reports no network whatever the machine says.</summary>
    public static bool ForcedOffline
    {
        get => Offline.Value;
        set => Offline.Value = value;
    }

    /// <summary>Replaces the machine's answer when set.</summary>
    public static Func<bool>? Override
    {
        get => Answer.Value;
        set => Answer.Value = value;
    }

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
