namespace SnackShop.Engine;

/// <summary>What stops a file from being written, as far as a player can act on it.</summary>
public enum FileProblem
{
    /// <summary>Some other failure; its own message says what.</summary>
    Other,

    /// <summary>The disk or folder is read-only.</summary>
    ReadOnly,

    /// <summary>The user may not write there.</summary>
    NoPermission,

    /// <summary>The disk (or the user's quota) is full.</summary>
    NoSpace,
}

/// <summary>Names the cause of a failed file operation from the system's error code.</summary>
public static class FileProblems
{
    // The system's error numbers as the runtime reports them in HResult: errno on Linux and macOS, and the
    // Win32 code (under the 0x8007 prefix) on Windows.
    private const int LinuxNoSpace = 28, LinuxReadOnly = 30, LinuxQuota = 122, MacQuota = 69;
    private const int LinuxNoPermission = 1, LinuxAccess = 13;
    private const int WinDiskFull = 0x70, WinHandleDiskFull = 0x27, WinWriteProtect = 0x13, WinAccessDenied = 0x5;

    public static FileProblem Of(Exception e)
    {
        int code = e.HResult;
        int win = (code & unchecked((int)0xFFFF0000)) == unchecked((int)0x80070000) ? code & 0xFFFF : -1;
        if (code is LinuxReadOnly || win is WinWriteProtect)
        {
            return FileProblem.ReadOnly;
        }

        if (code is LinuxNoSpace or LinuxQuota or MacQuota || win is WinDiskFull or WinHandleDiskFull)
        {
            return FileProblem.NoSpace;
        }

        if (e is UnauthorizedAccessException || code is LinuxNoPermission or LinuxAccess || win is WinAccessDenied)
        {
            return FileProblem.NoPermission;
        }

        return FileProblem.Other;
    }

    public const string ReadOnlyText = "the disk is read-only";
    public const string NoPermissionText = "no permission to write there";
    public const string NoSpaceText = "the disk is full";

    /// <summary>A short description of the failure for a player or a log line.</summary>
    public static string Describe(Exception e) => Of(e) switch
    {
        FileProblem.ReadOnly => ReadOnlyText,
        FileProblem.NoPermission => NoPermissionText,
        FileProblem.NoSpace => NoSpaceText,
        _ => e.Message,
    };
}