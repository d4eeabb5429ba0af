using System.Runtime.InteropServices;

namespace RunwayRush.Engine;

/// <summary>
/// Flushes a folder's entries to disk, so a rename into it survives a power cut. On Linux and
/// macOS that is fsync on the folder opened read-only (the runtime opens no folders, so the C
/// library is called directly); Windows commits renames with the file system's journal and has
/// nothing to do here.
/// </summary>
internal static class DirectorySync
{
    private const int OpenReadOnly = 0;

    public static bool Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return true;
        int fd = open(folder, OpenReadOnly);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            _ = close(fd);
        }
    }

    // Plain platform calls (no unsafe code in the engine); the path is marshalled as UTF-8.
#pragma warning disable SYSLIB1054
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
