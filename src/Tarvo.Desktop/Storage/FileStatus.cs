using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// What the system keeps of a file besides its bytes: its type and permission bits, its owner and group, which file on which
/// disk it is, and what stops even its owner from removing it. It is read without opening the file, since opening a named
/// pipe waits until someone opens the other end.
/// </summary>
/// <remarks>
/// Linux is asked through statx, and a system that refuses it, as some filters of system calls do, or that is too old to
/// have it, through stat from then on, to the same effect. One that refuses both describes no file for the rest of the run.
/// </remarks>
internal readonly record struct FileStatus(int Mode, uint Group, FileIdentity Identity)
{
    private const int TypeBits = 0xF000;
    private const ulong StatXImmutableOrAppendOnly = 0x10 | 0x20;
    private const ulong StatXMountRoot = 0x2000;
    private const uint MacImmutable = 0x2 | 0x20000;
    private const uint MacAppendOnly = 0x4 | 0x40000;
    private const string Root = "/";

    private static readonly object Gate = new();
    private static readonly bool HasStatRecord = RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    private static readonly IStatusCalls LibcCalls = new LibcStatusCalls();
    private static IStatusCalls _calls = LibcCalls;
    private static volatile Reader _reader = FirstReader();
    private static Reader _said = _reader;
    private static int _statXRefusal;
    private static int _statRefusal;

    private enum Reader
    {
        StatX,
        Stat,
        Nothing,

        // A system whose records the game does not know.
        Unknown,
    }

    /// <summary>The C library's own calls.</summary>
    public static IStatusCalls SystemCalls => LibcCalls;

    /// <summary>
    /// The calls that the records are read through, for the whole process; setting them forgets which of them were refused.
    /// A test that puts others in their place puts <see cref="SystemCalls"/> back after it, and runs alone.
    /// </summary>
    public static IStatusCalls Calls
    {
        get => _calls;
        set
        {
            lock (Gate)
            {
                _calls = value;
                _reader = _said = FirstReader();
            }
        }
    }

    /// <summary>Whether the system refuses every call that describes a file, so that none is ever described: a pipe or a
    /// device cannot be told from a file, nor one group from another.</summary>
    public static bool IsRefused => _reader == Reader.Nothing;

    /// <summary>The type's bits in the mode: 0x8000 for a file of bytes, 0x4000 for a folder, 0xA000 for a link.</summary>
    public int Type => Mode & TypeBits;

    public bool IsFile => Type == 0x8000;

    public uint Owner { get; init; }

    /// <summary>Whether the file is made immutable or append-only, so that not even its owner may remove or rename it; null
    /// where the system does not say, as Linux's stat does not, nor statx on a disk that does not tell of both flags.
    /// </summary>
    public bool? IsLocked { get; init; }

    /// <summary>Whether something is mounted on it; null where the system does not say. A mount from another disk shows in
    /// <see cref="FileIdentity.Device"/> too, but one from the same disk only here.</summary>
    public bool? IsMountPoint { get; init; }

    /// <summary>The user whom the game acts for, as the system checks what it may do.</summary>
    public static uint User => _calls.EffectiveUser();

    /// <summary>Null when nothing is there, a link that leads nowhere among them; on Windows, which keeps no such record; and
    /// where the system refuses to describe files (see <see cref="IsRefused"/>).</summary>
    /// <param name="followsLinks">Whether a link stands for what it leads to, or for itself.</param>
    /// <exception cref="HostException">This is a system whose record the game cannot read.</exception>
    public static unsafe FileStatus? Of(string path, bool followsLinks = true)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var calls = _calls;
        if (_reader == Reader.StatX)
        {
            StatusRecords.LinuxStatX record;
            var error = calls.StatX(path, followsLinks, &record);
            if (error == 0)
            {
                // Each attribute says something only where the mask says that this disk keeps it: a file is known to be
                // neither immutable nor append-only only where the disk keeps both flags.
                var attributes = record.Attributes & record.AttributesMask;
                var isLocked = (attributes & StatXImmutableOrAppendOnly) != 0;
                var isLockingKept = (record.AttributesMask & StatXImmutableOrAppendOnly) == StatXImmutableOrAppendOnly;
                return new FileStatus(
                    record.Mode, record.Group, new FileIdentity(((ulong)record.DeviceMajor << 32) | record.DeviceMinor, record.Number))
                {
                    Owner = record.Owner,
                    IsLocked = isLocked || isLockingKept ? isLocked : null,
                    IsMountPoint = (record.AttributesMask & StatXMountRoot) == 0 ? null : (attributes & StatXMountRoot) != 0,
                };
            }

            if (!IsRefusal(error) || !IsRefusal(calls.StatX(Root, true, &record)))
            {
                return null;
            }

            FallFrom(Reader.StatX, error);
        }

        if (_reader == Reader.Stat)
        {
            var error = Stat(calls, path, followsLinks, out var status);
            if (error == 0)
            {
                return status;
            }

            if (!IsRefusal(error) || !IsRefusal(Stat(calls, Root, true, out _)))
            {
                return null;
            }

            FallFrom(Reader.Stat, error);
        }

        return _reader != Reader.Unknown ? null : throw new HostException(
            $"Tarvo cannot read how {RuntimeInformation.OSDescription} on {RuntimeInformation.ProcessArchitecture} describes "
            + "its files, so it could not tell a save from a named pipe. It runs on Linux, macOS and Windows.");
    }

    /// <summary>
    /// One line on what the system refuses, the first time that this is asked after the game has found it out; null when
    /// there is nothing new. It is found out before there is a log, so whoever has one says it.
    /// </summary>
    public static string? TakeNews()
    {
        lock (Gate)
        {
            if (_said == _reader)
            {
                return null;
            }

            _said = _reader;
            var statX = $"The system refuses the statx call ({Marshal.GetPInvokeErrorMessage(_statXRefusal)})";
            return _reader == Reader.Stat
                ? $"{statX}; the game reads what its files are through stat instead."
                : $"{statX} and "
                    + (_statRefusal != 0
                        ? $"the stat call ({Marshal.GetPInvokeErrorMessage(_statRefusal)})"
                        : $"has no stat that the game can read on {RuntimeInformation.ProcessArchitecture}")
                    + ", so the game cannot tell what its files are: a save that is not a plain file reads as empty, the save "
                    + "and its copies give their group nothing, and drafts that a cut left stay.";
        }
    }

    /// <summary>A device's number in glibc's and musl's form, as statx gives it: its major number in the upper half, its
    /// minor in the lower.</summary>
    internal static ulong DeviceOf(ulong number)
    {
        var major = ((number >> 32) & 0xFFFFF000) | ((number >> 8) & 0xFFF);
        var minor = ((number >> 12) & 0xFFFFFF00) | (number & 0xFF);
        return (major << 32) | minor;
    }

    // A filter of system calls answers EPERM, and a system or a C library without the call ENOSYS, whatever the path. A file
    // system or macOS's privacy controls may answer EPERM for one path alone, which is then only not described: hence the
    // root is asked too, which is always there.
    private static bool IsRefusal(int error) => error == SystemError.NotPermitted || error == SystemError.NotOffered;

    private static Reader FirstReader() => OperatingSystem.IsLinux()
        ? Reader.StatX
        : OperatingSystem.IsMacOS() && HasStatRecord ? Reader.Stat : Reader.Unknown;

    // Once for the whole process: a call refused once is refused every time.
    private static void FallFrom(Reader reader, int error)
    {
        lock (Gate)
        {
            if (_reader != reader)
            {
                return;
            }

            if (reader == Reader.StatX)
            {
                _statXRefusal = error;
                _reader = HasStatRecord ? Reader.Stat : Reader.Nothing;
            }
            else
            {
                _statRefusal = error;
                _reader = Reader.Nothing;
            }
        }
    }

    private static unsafe int Stat(IStatusCalls calls, string path, bool followsLinks, out FileStatus status)
    {
        int error;
        if (OperatingSystem.IsMacOS())
        {
            StatusRecords.MacStat record;
            error = calls.Stat(path, followsLinks, &record);
            status = new FileStatus(record.Mode, record.Group, new FileIdentity((uint)record.Device, record.Number))
            {
                Owner = record.Owner,
                IsLocked = (record.Flags & (MacImmutable | MacAppendOnly)) != 0,
            };
        }
        else if (RuntimeInformation.ProcessArchitecture == Architecture.X64)
        {
            StatusRecords.LinuxX64Stat record;
            error = calls.Stat(path, followsLinks, &record);
            status = new FileStatus((ushort)record.Mode, record.Group, new FileIdentity(DeviceOf(record.Device), record.Number))
            {
                Owner = record.Owner,
            };
        }
        else
        {
            StatusRecords.LinuxArm64Stat record;
            error = calls.Stat(path, followsLinks, &record);
            status = new FileStatus((ushort)record.Mode, record.Group, new FileIdentity(DeviceOf(record.Device), record.Number))
            {
                Owner = record.Owner,
            };
        }

        return error;
    }
}
