using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>
/// The system's calls, or those given, except that the files that a test names are described as locked, as mounted on, or as
/// another user's, and the game acts as the user that it names. What a disk in CI can't be made to hold, such as an
/// immutable file or a mount, is described so.
/// </summary>
internal sealed unsafe class DescribingCalls(IStatusCalls? system = null) : IStatusCalls
{
    private const ulong Immutable = 0x10;
    private const ulong AppendOnly = 0x20;
    private const ulong MountRoot = 0x2000;
    private const int StickyBit = 0x200;
    private const uint Another = 1000;

    private readonly IStatusCalls _system = system ?? FileStatus.SystemCalls;

    /// <summary>What each path is described as: "immutable", "append-only", "mount" (of another disk), "bind mount" (of the
    /// same disk, which only statx tells), "another's" (another user's file), "sticky folder" (another user's folder with the
    /// sticky bit), "the player's sticky folder" or "flags untold" (on a disk whose statx tells of neither flag, whatever
    /// the file has).</summary>
    public Dictionary<string, string> Kinds { get; } = [];

    /// <summary>The user that the game acts as; the real one where null.</summary>
    public uint? User { get; init; }

    /// <summary>Skips the test where it describes what only statx tells, and this machine refuses statx of its own accord.
    /// </summary>
    public void SkipUnlessTold()
    {
        var isStatXOnly = Kinds.Values.Any(kind => kind is "immutable" or "append-only" or "bind mount");
        Assert.SkipWhen(
            isStatXOnly && _system == FileStatus.SystemCalls && ThisMachine.RefusesStatX,
            "This machine refuses statx, which alone tells of flags and mounts on the same disk.");
    }

    public int StatX(string path, bool followsLinks, StatusRecords.LinuxStatX* record)
    {
        var error = _system.StatX(path, followsLinks, record);
        if (error == 0 && Kinds.TryGetValue(path, out var kind))
        {
            var attribute = kind switch
            {
                "immutable" => Immutable,
                "append-only" => AppendOnly,
                "bind mount" => MountRoot,
                _ => 0ul,
            };
            (record->Attributes, record->AttributesMask) = (record->Attributes | attribute, record->AttributesMask | attribute);
            if (kind == "flags untold")
            {
                (record->Attributes, record->AttributesMask) =
                    (record->Attributes & ~(Immutable | AppendOnly), record->AttributesMask & ~(Immutable | AppendOnly));
            }

            record->DeviceMinor += kind == "mount" ? 1000u : 0;
            (record->Mode, record->Owner) = Described(kind, record->Mode, record->Owner);
        }

        return error;
    }

    public int Stat(string path, bool followsLinks, void* record)
    {
        var error = _system.Stat(path, followsLinks, record);
        if (error == 0 && Kinds.TryGetValue(path, out var kind))
        {
            Assert.SkipUnless(OperatingSystem.IsLinux(), "Describes only Linux's records.");
            var other = kind == "mount" ? 1000ul : 0;
            if (RuntimeInformation.ProcessArchitecture == Architecture.X64)
            {
                var stat = (StatusRecords.LinuxX64Stat*)record;
                stat->Device += other;
                (var mode, stat->Owner) = Described(kind, (int)stat->Mode, stat->Owner);
                stat->Mode = (uint)mode;
            }
            else
            {
                var stat = (StatusRecords.LinuxArm64Stat*)record;
                stat->Device += other;
                (var mode, stat->Owner) = Described(kind, (int)stat->Mode, stat->Owner);
                stat->Mode = (uint)mode;
            }
        }

        return error;
    }

    public uint EffectiveUser() => User ?? _system.EffectiveUser();

    private (ushort Mode, uint Owner) Described(string kind, int mode, uint owner) => kind switch
    {
        "another's" => ((ushort)mode, Another),
        "sticky folder" => ((ushort)(mode | StickyBit), Another),
        "the player's sticky folder" => ((ushort)(mode | StickyBit), User ?? owner),
        _ => ((ushort)mode, owner),
    };
}
