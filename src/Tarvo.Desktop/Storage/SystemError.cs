namespace Tarvo.Desktop;

/// <summary>
/// The system's error numbers that the game tells apart, each under its own name, as Linux and macOS number them where they
/// differ. On Windows a system error comes as an HRESULT, of which those that the game tells apart are here too.
/// </summary>
internal static class SystemError
{
    private static readonly bool IsMac = OperatingSystem.IsMacOS();

    /// <summary>EPERM: not permitted, whatever the file's permissions.</summary>
    public const int NotPermitted = 1;

    /// <summary>ENOENT: nothing has the name.</summary>
    public const int NoEntry = 2;

    /// <summary>EINTR: a signal came before the call was done.</summary>
    public const int Interrupted = 4;

    /// <summary>ENXIO: a device that nothing drives, or a socket.</summary>
    public const int NoSuchDevice = 6;

    /// <summary>EACCES: the file's or the folder's permissions refuse it.</summary>
    public const int AccessDenied = 13;

    /// <summary>EEXIST: something already has the name.</summary>
    public const int Exists = 17;

    /// <summary>EINVAL.</summary>
    public const int InvalidArgument = 22;

    /// <summary>ENOSPC: the disk is full.</summary>
    public const int NoSpace = 28;

    /// <summary>EROFS: the file system is mounted read-only.</summary>
    public const int ReadOnlyFileSystem = 30;

    /// <summary>ERANGE: the buffer is too small for the answer.</summary>
    public const int OutOfRange = 34;

    /// <summary>EAGAIN: the call would wait, or a lock is held by another.</summary>
    public static readonly int WouldWait = IsMac ? 35 : 11;

    /// <summary>ENOSYS: the system, or the C library, has no such call.</summary>
    public static readonly int NotOffered = IsMac ? 78 : 38;

    /// <summary>ELOOP: too many links, as a chain of links that loops has.</summary>
    public static readonly int TooManyLinks = IsMac ? 62 : 40;

    /// <summary>EDQUOT: the user's share of the disk is used up.</summary>
    public static readonly int OverQuota = IsMac ? 69 : 122;

    /// <summary>ENOTSUP, which on Linux is also EOPNOTSUPP.</summary>
    public static readonly int NotSupported = IsMac ? 45 : 95;

    /// <summary>EOPNOTSUPP: the same as <see cref="NotSupported"/> on Linux, its own number on macOS.</summary>
    public static readonly int OperationNotSupported = IsMac ? 102 : 95;

    /// <summary>Windows' ERROR_WRITE_PROTECT, in an HRESULT.</summary>
    public const int WindowsWriteProtected = unchecked((int)0x80070013);

    /// <summary>Windows' ERROR_SHARING_VIOLATION: another holds the file.</summary>
    public const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>Windows' ERROR_HANDLE_DISK_FULL.</summary>
    public const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Windows' ERROR_FILE_EXISTS.</summary>
    public const int WindowsFileExists = unchecked((int)0x80070050);

    /// <summary>Windows' ERROR_DISK_FULL.</summary>
    public const int WindowsDiskFull = unchecked((int)0x80070070);

    /// <summary>The system's own number that a refusal carries, where it carries one: .NET passes it on as the HResult
    /// elsewhere than on Windows, where a system error comes in an HRESULT of its own kind.</summary>
    public static int? NumberOf(Exception refusal) => refusal.HResult switch
    {
        var code when OperatingSystem.IsWindows() && (code & 0xFFFF0000) == 0x80070000 => code,
        > 0 and < 4096 and var code when !OperatingSystem.IsWindows() => code,
        _ => null,
    };
}
