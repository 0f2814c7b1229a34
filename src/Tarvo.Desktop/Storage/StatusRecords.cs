using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// The records in which the system describes a file, each field where the system puts it. Only the type and permission bits,
/// the owner and group, the disk, the number and the flags are read; the others are there to hold those in place.
/// </summary>
internal static class StatusRecords
{
    /// <summary>statx's on Linux, the same on every processor.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct LinuxStatX
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint Owner;
        public uint Group;
        public ushort Mode;
        public ushort Spare;
        public ulong Number;
        public ulong Size;
        public ulong Blocks;
        public ulong AttributesMask;
        public StatXTime Accessed;
        public StatXTime Born;
        public StatXTime Changed;
        public StatXTime Modified;
        public uint SpecialDeviceMajor;
        public uint SpecialDeviceMinor;
        public uint DeviceMajor;
        public uint DeviceMinor;

        // Room for the fields that newer systems add.
        public fixed ulong Rest[14];
    }

    /// <summary>stat's on Linux on x64, in the number that glibc and musl give for a device.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct LinuxX64Stat
    {
        public ulong Device;
        public ulong Number;
        public ulong Links;
        public uint Mode;
        public uint Owner;
        public uint Group;
        public int Padding;
        public ulong SpecialDevice;
        public long Size;
        public long BlockSize;
        public long Blocks;
        public Time Accessed;
        public Time Modified;
        public Time Changed;
        public fixed long Reserved[3];
    }

    /// <summary>stat's on Linux on arm64, in the number that glibc and musl give for a device.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct LinuxArm64Stat
    {
        public ulong Device;
        public ulong Number;
        public uint Mode;
        public uint Links;
        public uint Owner;
        public uint Group;
        public ulong SpecialDevice;
        public ulong Padding;
        public long Size;
        public int BlockSize;
        public int MorePadding;
        public long Blocks;
        public Time Accessed;
        public Time Modified;
        public Time Changed;
        public fixed int Reserved[2];
    }

    /// <summary>stat's on macOS, the same on both processors; on x64, only the calls whose names end in $INODE64 fill it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct MacStat
    {
        public int Device;
        public ushort Mode;
        public ushort Links;
        public ulong Number;
        public uint Owner;
        public uint Group;
        public int SpecialDevice;
        public Time Accessed;
        public Time Modified;
        public Time Changed;
        public Time Born;
        public long Size;
        public long Blocks;
        public int BlockSize;
        public uint Flags;
        public uint Generation;
        public int Spare;
        public fixed long MoreSpares[2];
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct StatXTime
    {
        public long Seconds;
        public uint Nanoseconds;
        public int Reserved;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
