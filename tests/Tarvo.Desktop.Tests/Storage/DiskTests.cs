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
}
