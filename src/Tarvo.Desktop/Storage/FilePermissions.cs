using System.Buffers.Binary;
using System.ComponentModel;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Tarvo.Desktop;

/// <summary>Who may read and write a file on Linux or macOS: its permission bits, its group, and on Linux its access list.
/// </summary>
/// <param name="Mode">The bits as the system shows them. Where there is an access list, those of the group are its mask: the
/// most that any user or group that the list names may do.</param>
/// <param name="AccessList">The list as the system keeps it, or null where the file has none.</param>
internal sealed record FilePermissions(UnixFileMode Mode, uint? Group = null, byte[]? AccessList = null)
{
    /// <summary>The name under which Linux keeps a file's access list among its extended attributes.</summary>
    public const string AccessListName = "system.posix_acl_access";
    private const UnixFileMode GroupBits = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute;
    private const uint ListVersion = 2;
    private const ushort Owner = 0x01;
    private const ushort NamedUser = 0x02;
    private const ushort OwningGroup = 0x04;
    private const ushort NamedGroup = 0x08;
    private const ushort Mask = 0x10;
    private const ushort Others = 0x20;
    private const uint NoOne = uint.MaxValue;

    /// <summary>
    /// What the owner, the file's group and everyone else may do, leaving out the users and groups that an access list names:
    /// the most that the file can be given without its list and be no more open than it is.
    /// </summary>
    public UnixFileMode OwnBits => AccessList is null ? Mode : (Mode & ~GroupBits) | (GroupBits & (UnixFileMode)(OwningGroupBits() << 3));

    /// <summary>
    /// Those that a new file is made with. Until it has been given its group, the group that it has may be another one, and
    /// is given nothing.
    /// </summary>
    public UnixFileMode CreationBits => OwnBits & ~GroupBits;

    /// <summary>Those of what is at a path, following links; null if nothing is there, or on Windows. Where the system does not
    /// say more, only the bits.</summary>
    public static FilePermissions? Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        if (FileStatus.Of(path) is { } status)
        {
            return new FilePermissions((UnixFileMode)(status.Mode & 0xFFF), status.Group, AccessListOf(path));
        }

        try
        {
            return new FilePermissions(File.GetUnixFileMode(path));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Those of a file that takes the place of one with <paramref name="own"/>, and holds the bytes of one with
    /// <paramref name="copied"/>. It keeps its own as they are, to the access list; a copy is no more open than either, and
    /// gives its group nothing unless that is known to be the group of the bytes that it holds. A file made anew is given
    /// their group, where it is known.
    /// </summary>
    public static FilePermissions? For(FilePermissions? own, FilePermissions? copied) => (own, copied) switch
    {
        (_, null) => own,
        (null, _) => new FilePermissions(copied.Group is null ? copied.OwnBits & ~GroupBits : copied.OwnBits, copied.Group),
        _ => new FilePermissions(
            own.OwnBits & copied.OwnBits & (own.Group is { } group && group == copied.Group ? ~(UnixFileMode)0 : ~GroupBits),
            own.Group),
    };

    /// <summary>
    /// Gives a file that was just made these permissions, through its handle, and no more: an access list that the folder
    /// gives its new files is taken away first, or where the disk refuses that, covered by the file's own. A group that the
    /// player does not belong to leaves the file in the group that it was made with, which is given nothing unless it is
    /// that group already, as a group that is not known is not; an access list that the disk does not keep leaves only
    /// <see cref="OwnBits"/>, which are no more open than the list. Made with <see cref="CreationBits"/>, the file is never
    /// more open than these on the way.
    /// </summary>
    /// <param name="calls">The system's own calls where null.</param>
    /// <returns>Why the file's own access list could not be given to it, in the system's words, where it could not; null
    /// otherwise.</returns>
    /// <exception cref="SaveException">A user or a group that the folder's list names could not be taken off the file.
    /// </exception>
    [UnsupportedOSPlatform("windows")]
    public string? ApplyTo(SafeFileHandle file, IHandleCalls? calls = null)
    {
        var added = false;
        file.DangerousAddRef(ref added);
        try
        {
            var handle = (int)file.DangerousGetHandle();
            calls ??= LibcHandleCalls.Instance;
            var hasGroup = Group is { } group
                && (calls.ChangeGroup(handle, group) == 0 || (calls.GroupOf(handle, out var had) == 0 && had == group));

            // The system's mask may have taken bits away when the file was made, and a change of group takes away some more.
            var bits = hasGroup ? OwnBits : OwnBits & ~GroupBits;
            var given = AccessList is not { } list || !OperatingSystem.IsLinux()
                ? null
                : hasGroup ? list : WithNothingForOwningGroup(list);
            if (OperatingSystem.IsLinux())
            {
                RemoveInheritedList(handle, calls, given ?? ListOfBits(bits));
            }

            if (File.GetUnixFileMode(file) != bits)
            {
                File.SetUnixFileMode(file, bits);
            }

            return given is null || calls.SetAccessList(handle, given) == 0
                ? null
                : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        }
        finally
        {
            if (added)
            {
                file.DangerousRelease();
            }
        }
    }

    // What the list lets the file's own group do, within its mask. The list is a 4-byte version, then 8 bytes an entry: the
    // entry's kind and its permissions, 16 bits each, and the user or group that it names.
    private int OwningGroupBits()
    {
        var list = AccessList.AsSpan();
        int? owning = null, mask = null;
        for (var at = 4; at + 8 <= list.Length; at += 8)
        {
            var permissions = BinaryPrimitives.ReadUInt16LittleEndian(list[(at + 2)..]) & 7;
            switch (BinaryPrimitives.ReadUInt16LittleEndian(list[at..]))
            {
                case OwningGroup:
                    owning = permissions;
                    break;
                case Mask:
                    mask = permissions;
                    break;
            }
        }

        return (owning ?? 0) & (mask ?? 7);
    }

    // A file made in a folder with a default access list has that list, and the bits set next would open it to the users and
    // groups that it names. A disk that keeps no lists, or one that refuses to take away a list that the file does not have,
    // as some do, is no reason not to save. Where a list stays, the one that the file is to have, or one that says no more
    // than its bits, is put over it, and only a user or a group that the folder named and that stays is.
    private static void RemoveInheritedList(int handle, IHandleCalls calls, byte[] over)
    {
        if (calls.RemoveAccessList(handle) == 0)
        {
            return;
        }

        var error = Marshal.GetLastPInvokeError();
        if (ListOfHandle(handle) is null)
        {
            return;
        }

        _ = calls.SetAccessList(handle, over);
        if (ListOfHandle(handle) is { } left && NamedIn(left).Except(NamedIn(over)).Any())
        {
            throw new SaveException(SaveProblem.AccessListStays(), new Win32Exception(error));
        }
    }

    // A list of the owner's, the group's and everyone else's entries alone, which the system keeps as the bits themselves.
    private static byte[] ListOfBits(UnixFileMode bits)
    {
        var list = new byte[4 + (8 * 3)];
        BinaryPrimitives.WriteUInt32LittleEndian(list, ListVersion);
        (ushort Kind, int Shift)[] entries = [(Owner, 6), (OwningGroup, 3), (Others, 0)];
        for (var index = 0; index < entries.Length; index++)
        {
            var entry = list.AsSpan(4 + (8 * index));
            BinaryPrimitives.WriteUInt16LittleEndian(entry, entries[index].Kind);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[2..], (ushort)(((int)bits >> entries[index].Shift) & 7));
            BinaryPrimitives.WriteUInt32LittleEndian(entry[4..], NoOne);
        }

        return list;
    }

    // The entries that name a user or a group, with what each may do.
    private static IEnumerable<ulong> NamedIn(byte[] list)
    {
        for (var at = 4; at + 8 <= list.Length; at += 8)
        {
            if (BinaryPrimitives.ReadUInt16LittleEndian(list.AsSpan(at)) is NamedUser or NamedGroup)
            {
                yield return BinaryPrimitives.ReadUInt64LittleEndian(list.AsSpan(at));
            }
        }
    }

    // The entry for the file's own group speaks of the group that it was meant for, not of the player's, which it has instead.
    private static byte[] WithNothingForOwningGroup(byte[] list)
    {
        var given = list.ToArray();
        for (var at = 4; at + 8 <= given.Length; at += 8)
        {
            if (BinaryPrimitives.ReadUInt16LittleEndian(given.AsSpan(at)) == OwningGroup)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(given.AsSpan(at + 2), 0);
            }
        }

        return given;
    }

    private static byte[]? AccessListOf(string path) =>
        OperatingSystem.IsLinux() ? ListOf((list, size) => GetAttribute(path, AccessListName, list, size)) : null;

    private static byte[]? ListOfHandle(int handle) =>
        ListOf((list, size) => GetAttributeOfHandle(handle, AccessListName, list, size));

    private static byte[]? ListOf(Func<byte[]?, nuint, nint> get)
    {
        var list = new byte[4 + (8 * 64)];
        var length = get(list, (nuint)list.Length);
        if (length < 0 && Marshal.GetLastPInvokeError() == SystemError.OutOfRange)
        {
            // Too long for the first try, which only a list of over 64 entries is.
            length = get(null, 0);
            list = new byte[Math.Max(length, 0)];
            length = get(list, (nuint)list.Length);
        }

        // None, or none that this disk keeps.
        return length > 4 ? list[..(int)length] : null;
    }

    [DllImport("libc", EntryPoint = "getxattr", SetLastError = true)]
    private static extern nint GetAttribute(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[]? value,
        nuint size);

    [DllImport("libc", EntryPoint = "fgetxattr", SetLastError = true)]
    private static extern nint GetAttributeOfHandle(
        int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[]? value, nuint size);
}
