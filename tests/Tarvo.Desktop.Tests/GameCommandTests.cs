/*
 * Checks the game's command line at two levels. The first test calls GameCommand.Run in this
 * process, with a callback in place of the host. The others start the game as a process without a
 * display and read its exit code, output and complaints. Those runs get a temporary data folder,
 * so a test can put obstacles in it or see that it stayed empty.
 */
namespace Tarvo.Desktop.Tests;

public sealed class GameCommandTests
{
    [Fact]
    public void Options_reach_the_host_and_its_exit_code_comes_back()
    {
        HostOptions? given = null;

        var exitCode = GameCommand.Run(["--dev", "--size", "300x500", "--seed", "-4", "--data-dir", "@here"], options =>
        {
            given = options;
            return 9;
        });

        var expected = new HostOptions { DataDirectory = "@here", Size = new(300, 500), Seed = -4, IsDevelopmentBuild = true };
        Assert.Equal(expected, given);
        Assert.Equal(9, exitCode);
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", @"^\d+\.\d+\.\d+\s*$")]
    public void Help_and_version_need_no_display_and_no_data_folder(string option, string expected)
    {
        using var data = new TempFolder();
        using var game = new GameProcess(data, display: null, [option]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Matches(expected, game.Output);
        Assert.Empty(data.Files);
    }

    /// <summary>
    /// An option's name is never taken as the value of the option before it, so --seed --size
    /// 540x960 complains about --seed. The last row is valid input, which gets as far as the
    /// missing display.
    /// </summary>
    [Theory]
    [InlineData("--fly", "'--fly'")]
    [InlineData("--size 5\n4", "--size takes WxH")]
    [InlineData("--size", "--size")]
    [InlineData("--size 540", "--size takes WxH")]
    [InlineData("--size 0x960", "--size takes WxH")]
    [InlineData("--seed 99999999999", "--seed takes a whole number")]
    [InlineData("--data-dir --dev", "--data-dir")]
    [InlineData("--seed --size 540x960", "--seed lacks its value")]
    [InlineData("--size --seed 4", "--size lacks its value")]
    [InlineData("--data-dir a-file/below", "a-file/below can't be used")]
    [InlineData("--seed 1", "no display")]
    public void Bad_input_gets_one_line_and_a_failing_exit_code(string arguments, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere there is always a display.");
        using var data = new TempFolder();
        // A plain file, so that a-file/below can't become a folder.
        data.Write("a-file", "");
        // Splits at blanks alone, so the 5 and the 4 with a line break between them reach the game
        // as one value, and the complaint about it must still be one line.
        using var game = new GameProcess(data, display: null, arguments.Split(' '));

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(expected, Assert.Single(game.Complaints));
        Assert.Empty(game.Output);
    }

    [Theory]
    [InlineData("lock", "pipe", "a named pipe")]
    [InlineData("lock", "/dev/null", "a device")]
    [InlineData("logs/tarvo.log", "pipe", "a named pipe")]
    [InlineData("logs/tarvo.log", "folder", "a folder")]
    public void Something_other_than_a_file_in_the_place_of_the_lock_or_the_log_is_named_and_never_opened(
        string name, string kind, string what)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs named pipes and /dev/null.");
        using var data = new TempFolder();
        // Creates logs for the log's rows. For the lock the parent is the data folder itself, and
        // an existing folder is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(data[name])!);
        if (kind == "pipe")
        {
            NamedPipe.Make(data[name]);
        }
        else if (kind == "folder")
        {
            Directory.CreateDirectory(data[name]);
        }
        else
        {
            // Here kind is the target of the link, so the name leads to a device.
            File.CreateSymbolicLink(data[name], kind);
        }

        using var game = new GameProcess(data, display: null, []);

        // Opening a named pipe can block until another process opens its other end, so the game
        // has to learn what the entry is before it opens it, or it might not exit.
        Assert.NotEqual(0, game.WaitForExit());
        Assert.Equal(
            $"The data folder {data.Root} can't be used: {name} is {what}, not a file. Move it away, then start "
                + "the game again.",
            Assert.Single(game.Complaints));
    }
}
