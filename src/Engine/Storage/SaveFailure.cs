namespace RunwayRush.Engine;

/// <summary>
/// Why a file could not be written, in the few words a player is shown after "Progress can't be
/// saved: " (the log line keeps the system's own message).
/// </summary>
public static class SaveFailure
{
    // errno values as the runtime reports them in IOException.HResult on Linux and macOS, and the
    // Windows codes (as HRESULTs) for the same causes.
    private const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30, NoAccess = 13, NotPermitted = 1;
    private const int WinDiskFull = unchecked((int)0x80070070), WinHandleDiskFull = unchecked((int)0x80070027);
    private const int WinWriteProtect = unchecked((int)0x80070013);

    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "no permission to write the save folder",
        IOException { HResult: NoSpace or QuotaExceeded or WinDiskFull or WinHandleDiskFull } => "the disk is full",
        IOException { HResult: ReadOnlyFileSystem or WinWriteProtect } => "the save folder is read-only",
        IOException { HResult: NoAccess or NotPermitted } => "no permission to write the save folder",
        _ => "the save file could not be written",
    };
}
