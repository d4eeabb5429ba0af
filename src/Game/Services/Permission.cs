using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The platform's runtime permissions. The desktop has no permission dialog: a request is
/// recorded as granted in the preference store, so it is asked once per installation as on a
/// phone where the user said yes.
/// </summary>
public static class Permission
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    private static string Key(string permission) => "Permission_" + permission;

    public static bool HasUserAuthorizedPermission(string permission) => Prefs.GetInt(Key(permission), 0) == 1;

    public static void RequestUserPermission(string permission)
    {
        Log.Info("Permission - requested " + permission + ": granted");
        Prefs.SetInt(Key(permission), 1);
    }
}
