using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>A file's access list on Linux, in the form in which the system keeps it.</summary>
public static class AccessList
{
    public const ushort Owner = 0x01;
    public const ushort User = 0x02;
    public const ushort OwningGroup = 0x04;
    public const ushort Mask = 0x10;
    public const ushort Others = 0x20;
    public const uint NoOne = uint.MaxValue;

    private const string Name = "system.posix_acl_access";
    private const string DefaultName = "system.posix_acl_default";

    /// <summary>A list of entries, each a kind, its permissions as in the bits of a mode, and whom it names.</summary>
    public static byte[] Of(params (ushort Kind, ushort Permissions, uint Id)[] entries)
    {
        var list = new byte[4 + (8 * entries.Length)];
        BinaryPrimitives.WriteUInt32LittleEndian(list, 2);
        for (var index = 0; index < entries.Length; index++)
        {
            var entry = list.AsSpan(4 + (8 * index));
            BinaryPrimitives.WriteUInt16LittleEndian(entry, entries[index].Kind);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[2..], entries[index].Permissions);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[4..], entries[index].Id);
        }

        return list;
    }

    /// <summary>Answers whether the disk took it.</summary>
    public static bool TrySet(string path, byte[] list) =>
        OperatingSystem.IsLinux() && SetAttribute(path, Name, list, (nuint)list.Length, 0) == 0;

    /// <summary>Gives a folder a list for the files made in it; answers whether the disk took it.</summary>
    public static bool TrySetDefault(string folder, byte[] list) =>
        OperatingSystem.IsLinux() && SetAttribute(folder, DefaultName, list, (nuint)list.Length, 0) == 0;

    /// <summary>The list that a file has; null for none.</summary>
    public static byte[]? Get(string path)
    {
        var list = new byte[4096];
        var length = GetAttribute(path, Name, list, (nuint)list.Length);
        return length > 0 ? list[..(int)length] : null;
    }

    [DllImport("libc", EntryPoint = "setxattr")]
    private static extern int SetAttribute(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value,
        nuint size, int flags);

    [DllImport("libc", EntryPoint = "getxattr")]
    private static extern nint GetAttribute(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value,
        nuint size);
}
