using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Tarvo.Desktop.Tests;

public sealed class DiskTests
{
    [Fact]
    public void A_folder_is_synced_and_one_that_cannot_be_opened_is_a_refusal()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows offers no flush of a folder.");
        using var data = new TempFolder();
        var disk = new Disk();

        disk.SyncFolder(data.Root);

        var error = Record.Exception(() => disk.SyncFolder(data["gone"]));
        Assert.True(error is not null && Disk.IsRefusal(error));
        Assert.Contains("gone cannot be synced: No such file or directory", error.Message);
    }

    [Theory]
    [InlineData(22, null)]
    [InlineData(30, null)]
    [InlineData(38, null)]
    [InlineData(95, null)]
    [InlineData(5, "cannot be synced: Input/output error")]
    [InlineData(28, "cannot be synced: No space left on device")]
    public void A_folder_sync_that_the_file_system_does_not_offer_is_passed_over_and_one_that_fails_is_not(
        int error, string? expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The numbers are Linux's.");
        using var data = new TempFolder();

        var refusal = Record.Exception(() => UnixFolder.Sync(data.Root, _ =>
        {
            Marshal.SetLastPInvokeError(error);
            return -1;
        }));

        Assert.Equal(expected is null ? null : $"The folder {data.Root} {expected}", refusal?.Message);
    }

    // A filter of system calls that refuses the call answers EPERM whatever the files, and the plain rename, which it lets
    // through, then tells whether the folder or the file refuses. A file that refuses to be swapped with refuses that too.
    [Theory]
    [InlineData(1, 0, "NotOffered")]
    [InlineData(38, 0, "NotOffered")]
    [InlineData(17, 1, "Operation not permitted: '")]
    [InlineData(13, 0, "Permission denied: '")]
    public void A_rename_that_a_filter_refuses_falls_back_on_the_plain_one_and_one_that_the_files_refuse_is_refused(
        int first, int exchanging, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The numbers are Linux's.");
        using var data = new TempFolder();

        var answer = "";
        var refusal = Record.Exception(() => answer = UnixRename.RenameOrSwap(data["draft"], data["save"], (_, _, flags) =>
        {
            Marshal.SetLastPInvokeError(flags == 1 ? first : exchanging);
            return -1;
        }).ToString());

        Assert.StartsWith(expected, refusal?.Message ?? answer, StringComparison.Ordinal);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_whose_access_list_the_disk_refuses_keeps_only_what_the_list_gives_its_owner_its_group_and_others()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Access lists are Linux's.");
        using var data = new TempFolder();

        // No entry for the owner, which the system refuses: the owner and others may read and write, the group only read, and
        // the mask would let a named user write too.
        var refused = AccessList.Of((AccessList.OwningGroup, 4, AccessList.NoOne), (AccessList.Mask, 6, AccessList.NoOne));
        var group = FileStatus.Of(data.Root)!.Value.Group;
        new Disk().Write(data["file"], [1], new FilePermissions((UnixFileMode)Convert.ToInt32("666", 8), group, refused));

        Assert.Equal((UnixFileMode)Convert.ToInt32("646", 8), File.GetUnixFileMode(data["file"]));
        Assert.Null(AccessList.Get(data["file"]));
    }
}
