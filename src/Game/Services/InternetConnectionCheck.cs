using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

/// <summary>
/// Periodic reachability probe: every <see cref="countdown"/> real seconds it asks the device for
/// network reachability and, when there is some, GETs <see cref="uri"/> (any resource that answers
/// quickly) through the engine run's web (<see cref="PlatformServices.Web"/>). The result is kept in <see cref="hasConnection"/>. A check that comes while the last
/// probe is still out is skipped, so a slow server never piles requests up. The address is a
/// setting of the scene with no default: without one no probe leaves the machine and the check
/// stands on the device's reachability alone.
/// </summary>
public sealed class InternetConnectionCheck : ServiceSingleton<InternetConnectionCheck>
{
    /// <summary>Seconds between probes.</summary>
    public float countdown = 5;

    /// <summary>The probe endpoint; set with the scene. Empty: no probe is sent.</summary>
    public string uri = "";

    /// <summary>Seconds before a probe counts as failed.</summary>
    public float requestTimeout = 10;

    /// <summary>Result of the last probe.</summary>
    public bool hasConnection;

    [NonCloned] private bool _probing;

    protected override void Start() => StartRoutine(ie_CheckLoop());

    private IEnumerator ie_CheckLoop()
    {
        while (true)
        {
            ConnectionCheck();
            yield return new WaitForSecondsRealtime(countdown);
        }
    }

    public void ConnectionCheck()
    {
        Log.Info("InternetConnectionCheck: ConnectionCheck");
        if (!NetworkReachability.IsReachable)
        {
            hasConnection = false;
            return;
        }
        if (string.IsNullOrEmpty(uri))
        {
            hasConnection = true;
            return;
        }
        if (_probing) return;
        StartRoutine(ie_Probe());
    }

    private IEnumerator ie_Probe()
    {
        _probing = true;
        var request = PlatformServices.Web.Get(uri, requestTimeout);
        yield return new WaitUntil(() => request.IsDone);
        _probing = false;
        if (request.Succeeded)
        {
            Log.Info("InternetConnectionCheck: has internet connection");
            hasConnection = true;
        }
        else
        {
            Log.Info("InternetConnectionCheck: no internet connection");
            hasConnection = false;
        }
        request.Release();
    }

    protected override void OnDisable() => _probing = false;
}
