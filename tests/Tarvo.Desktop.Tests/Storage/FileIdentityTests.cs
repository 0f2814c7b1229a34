/*
 * Checks that a file's identity takes in its file system as well as its number, by comparing the
 * roots of two Linux file systems where both have the same number.
 */
namespace Tarvo.Desktop.Tests;

public sealed class FileIdentityTests
{
    [Fact]
    public void Two_files_with_the_same_number_on_two_disks_are_two_files()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs /proc and /sys.");

        // The roots of these two file systems are file 1 of each.
        var (processes, system) = (FileIdentity.Of("/proc"), FileIdentity.Of("/sys"));
        Assert.SkipUnless(
            processes is { } one && system is { } other && one.Number == other.Number, "Here /proc and /sys differ in number.");

        Assert.NotEqual(processes, system);
        Assert.False(FileIdentity.AreSame("/proc", "/sys"));
    }
}
