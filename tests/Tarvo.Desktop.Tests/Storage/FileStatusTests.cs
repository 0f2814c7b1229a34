/*
 * Checks how the facts about a file are read from the system: the layout of the records, the
 * agreement of statx with stat, and what happens when either call is refused. Most tests make real
 * files in the fixture's folder and put a RefusingCalls in FileStatus.Calls, which steers what
 * FileStatus.Of and the store get to hear. The fixture takes the machine's own news before each
 * test and puts the system's calls back after it, so a test begins with no refusal of its own. The
 * last test asks LibcStatusCalls directly for raw error numbers.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>
/// FileStatus.Calls is static, so a test that swaps it would change the answers of one running
/// beside it. xUnit runs the tests of one collection one after another, and the permission tests,
/// which swap it too, are in the same one.
/// </summary>
[Collection(SystemCallsCollection.Name)]
public sealed class FileStatusTests : SaveFixture
{
    private const int NoSuchFile = 2;

    /// <summary>
    /// The warning is compared whole, so {0} must be the system's own wording for the error number
    /// that the row refuses with.
    /// </summary>
    private const string StatXRefused = "The system refuses the statx call ({0}); the game reads what its files are through stat "
        + "instead.";

    private const string NothingAnswers = "The system refuses the statx call (Operation not permitted) and the stat call "
        + "(Operation not permitted), so the game cannot tell what its files are: a save that is not a plain file reads as "
        + "empty, the save and its copies give their group nothing, and drafts that a cut left stay.";

    /// <summary>The length of each record, and where the fields that are read stand in it, as each system lays it out.
    /// </summary>
    public static TheoryData<Type, int, Dictionary<string, int>> Records => new()
    {
        {
            typeof(StatusRecords.LinuxStatX), 256,
            new()
            {
                ["Attributes"] = 8, ["Owner"] = 20, ["Group"] = 24, ["Mode"] = 28, ["Number"] = 32, ["AttributesMask"] = 56,
                ["DeviceMajor"] = 136, ["DeviceMinor"] = 140,
            }
        },
        {
            typeof(StatusRecords.LinuxX64Stat), 144,
            new() { ["Device"] = 0, ["Number"] = 8, ["Mode"] = 24, ["Owner"] = 28, ["Group"] = 32 }
        },
        {
            typeof(StatusRecords.LinuxArm64Stat), 128,
            new() { ["Device"] = 0, ["Number"] = 8, ["Mode"] = 16, ["Owner"] = 24, ["Group"] = 28 }
        },
        {
            typeof(StatusRecords.MacStat), 144,
            new() { ["Device"] = 0, ["Mode"] = 4, ["Number"] = 8, ["Owner"] = 16, ["Group"] = 20, ["Flags"] = 116 }
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_is_as_long_as_the_systems_and_holds_what_is_read_where_the_system_puts_it(
        Type record, int length, Dictionary<string, int> fields)
    {
        Assert.Equal(length, RuntimeHelpers.SizeOf(record.TypeHandle));
        // The names to look up come from the expected table itself, so a field missing from the
        // table goes unchecked, while one renamed in the record makes OffsetOf throw.
        Assert.Equal(fields, fields.Keys.ToDictionary(field => field, field => (int)Marshal.OffsetOf(record, field)));
    }

    // The folder and the link stand on the disk of the temporary files, /dev/null on another, and is itself a device.
    [Theory]
    [InlineData("save.json", true)]
    [InlineData("folder", true)]
    [InlineData("link", true)]
    [InlineData("link", false)]
    [InlineData("/dev/null", true)]
    public void A_file_is_described_alike_through_stat_and_through_statx(string name, bool followsLinks)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has statx.");
        _data.Write("save.json", "{}");
        Directory.CreateDirectory(_data["folder"]);
        File.CreateSymbolicLink(_data["link"], "save.json");
        var path = _data[name];
        var throughStatX = FileStatus.Of(path, followsLinks);
        Assert.NotNull(throughStatX);

        // Through stat as a recent C library has it, and as one older than glibc 2.33 has it, taking the record's version;
        // stat says nothing of flags or mounts.
        foreach (var system in new[] { FileStatus.SystemCalls, new LibcStatusCalls(isVersioned: true) })
        {
            FileStatus.Calls = new RefusingCalls(RefusingCalls.NotPermitted, system: system);
            // The two facts that only statx gives are blanked; everything else must match, the
            // device included, though stat packs it into one number and statx gives major and
            // minor apart.
            Assert.Equal(throughStatX.Value with { IsLocked = null, IsMountPoint = null }, FileStatus.Of(path, followsLinks));
        }
    }

    // As a draft's group is read where the system refuses statx.
    [Fact]
    public void A_handles_group_through_stat_is_the_one_that_statx_gives()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has statx.");
        _data.Write("save.json", "{}");
        // An owner of uint.MaxValue is chown's -1, which leaves the owner as it is, so only the
        // group changes.
        Assert.SkipUnless(ChangeOwner(_data["save.json"], uint.MaxValue, 100) == 0, "The player may not give a file group 100.");
        using var file = File.OpenHandle(_data["save.json"]);

        Assert.Equal(0, LibcHandleCalls.LinuxHandleStat((int)file.DangerousGetHandle(), out var group));

        Assert.Equal(100u, group);
    }

    /// <summary>
    /// For 8 and 1, makedev packs 0x801, and DeviceOf must give 0x800000001: major in the upper 32
    /// bits, minor in the lower. A major above 0xFFF or a minor above 0xFF is split over separate
    /// bits of the packed number, which the larger rows reach.
    /// </summary>
    [Theory]
    [InlineData(0u, 9u)]
    [InlineData(8u, 1u)]
    [InlineData(254u, 0u)]
    [InlineData(259u, 0x10003u)]
    [InlineData(0x12345u, 0x6789ABu)]
    [InlineData(uint.MaxValue, uint.MaxValue)]
    public void A_devices_number_from_stat_is_the_one_that_statx_gives(uint major, uint minor)
    {
        ulong number;
        try
        {
            number = MakeDevice(major, minor);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            Assert.Skip("Needs glibc, whose numbers for devices musl's are the same as.");
            // Skip throws, but without this return the compiler would not accept number as
            // assigned below.
            return;
        }

        // Widened before the shift, since a uint shifted by 32 stays where it is.
        Assert.Equal(((ulong)major << 32) | minor, FileStatus.DeviceOf(number));
    }

    [Theory]
    [InlineData(RefusingCalls.NotPermitted, 0, "Operation not permitted")]
    [InlineData(RefusingCalls.NotImplemented, 0, "Function not implemented")]
    [InlineData(RefusingCalls.NotPermitted, RefusingCalls.NotPermitted, null)]
    public void A_call_that_the_system_refuses_is_not_asked_again_and_is_said_once(int statX, int stat, string? reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has statx.");
        var calls = new RefusingCalls(statX, stat);
        FileStatus.Calls = calls;
        // Each launch opens a new store, so whatever keeps the second from asking again has to
        // outlive the store.
        void PlayALaunch()
        {
            var store = Open();
            for (var level = 1; level <= 3; level++)
            {
                store.SetInt("level", level);
                store.Save();
            }
        }

        PlayALaunch();
        var (statXAsked, statAsked) = (calls.StatXCalls, calls.StatCalls);
        PlayALaunch();

        Assert.Equal([reason is null ? NothingAnswers : string.Format(StatXRefused, reason)], _log.Warnings);
        Assert.Equal(3, Open().GetInt("level"));
        Assert.Equal(statXAsked, calls.StatXCalls);
        // Where stat answers, it is rightly asked for each file and its count grows; only a
        // refused stat must stay at the first launch's count.
        if (stat != 0)
        {
            Assert.Equal(statAsked, calls.StatCalls);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_call_that_is_refused_for_one_path_alone_leaves_that_path_undescribed_and_no_other(bool isStatXRefused)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has statx.");
        // Such a machine would give news of its own in the row that expects none.
        Assert.SkipWhen(!isStatXRefused && ThisMachine.RefusesStatX, "This machine refuses statx for every path.");
        _data.Write("refused.json", "{}");
        _data.Write("save.json", "{}");
        var onePath = new RefusingCalls(RefusingCalls.NotPermitted, RefusingCalls.NotPermitted, onlyAt: _data["refused.json"]);
        // Either statx is refused for every path and stat for one, or both are refused for that
        // one path while the system answers the rest.
        FileStatus.Calls = isStatXRefused ? new RefusingCalls(RefusingCalls.NotPermitted, system: onePath) : onePath;

        // The refused path is asked first, so that a refusal wrongly remembered for every path
        // would show in the next line.
        Assert.Null(FileStatus.Of(_data["refused.json"]));
        Assert.True(FileStatus.Of(_data["save.json"])?.IsFile);
        Assert.False(FileStatus.IsRefused);
        Assert.Equal(isStatXRefused ? string.Format(StatXRefused, "Operation not permitted") : null, FileStatus.TakeNews());
    }

    // A system that refuses statx is told from a missing file by the number alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public unsafe void The_C_librarys_calls_answer_a_missing_file_with_its_error_number(bool isVersioned)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Linux's numbers for errors.");
        var calls = new LibcStatusCalls(isVersioned);
        var missing = _data["missing.json"];
        StatusRecords.LinuxStatX statX;
        // Room for the longest stat record in the table above, which is 144 bytes.
        var stat = stackalloc byte[256];

        // A system that refuses statx refuses it for every path, the root too, and answers a missing file with the refusal.
        var statXRefusal = calls.StatX("/", true, &statX);
        Assert.Contains(statXRefusal, new[] { 0, RefusingCalls.NotPermitted, RefusingCalls.NotImplemented });
        foreach (var followsLinks in new[] { true, false })
        {
            // So that a number left by the call before is not taken for this one's.
            Marshal.SetLastPInvokeError(0);
            Assert.Equal(statXRefusal == 0 ? NoSuchFile : statXRefusal, calls.StatX(missing, followsLinks, &statX));
            Marshal.SetLastPInvokeError(0);
            Assert.Equal(NoSuchFile, calls.Stat(missing, followsLinks, stat));
        }
    }

    /// <summary>
    /// Exported by glibc; where the library or the entry is missing, the call throws and the test
    /// is skipped.
    /// </summary>
    [DllImport("libc", EntryPoint = "gnu_dev_makedev")]
    private static extern ulong MakeDevice(uint major, uint minor);

    [DllImport("libc", EntryPoint = "chown")]
    private static extern int ChangeOwner([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint owner, uint group);
}
