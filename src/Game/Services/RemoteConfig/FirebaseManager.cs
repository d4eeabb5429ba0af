using System.Collections;
using System.Threading;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

/// <summary>
/// The availability check of the analytics and remote configuration SDK. Nothing in the game
/// starts its loader; it is kept for a build that wants the check.
/// </summary>
public sealed class FirebaseManager : ServiceSingleton<FirebaseManager>
{
    public const string OnFirebaseAvailable = "OnFirebaseAvailable";
    public const string OnFirebaseUnavailable = "OnFirebaseUnavailable";

    /// <summary>The SDK whose dependencies are checked: the engine run's, taken when the manager is made.</summary>
    public IRemoteConfigService service = PlatformServices.RemoteConfig;

    public override IEnumerator Loader()
    {
        Log.Info("FirebaseManager - checking dependencies");
        var dispatcher = MainThreadDispatcher.Instance;
        var check = service.CheckAndFixDependenciesAsync();
        check.ContinueWith(t => dispatcher.RunOnMainThread(() =>
        {
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                NotificationCenter.DefaultCenter.PostNotification(this, OnFirebaseAvailable);
            }
            else
            {
                NotificationCenter.DefaultCenter.PostNotification(this, OnFirebaseUnavailable);
                Log.Error("FirebaseManager - could not resolve all dependencies: " + status);
            }
            Log.Info("FirebaseManager - dependency check done");
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        yield break;
    }
}
