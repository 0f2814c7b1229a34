using System.Diagnostics;

namespace Tarvo.Desktop.Tests;

/// <summary>
/// <c>play.sh</c> and <c>publish.sh</c> on a small checkout, with stand-ins for <c>dotnet</c> and <c>dpkg-query</c> that write
/// down how they were called: "build" for a build, "--version" for the SDK's check, "Tarvo.dll" for the game itself and
/// "publish" for an archive's build, which fails here.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    /// <summary>
    /// Older than any build made here, so a script that only looked for files newer than its last
    /// build would miss a change with this time.
    /// </summary>
    private static readonly DateTime LongAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    /// <summary>
    /// Attributes can hold only constants, so the test cases give a name and the change is looked
    /// up by it.
    /// </summary>
    private static readonly Dictionary<string, Action<TempFolder>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["a source copied in with an older time"] = checkout =>
        {
            // Of the same size, as a one-letter mend would be.
            checkout.Write("src/Tarvo.Game/Board.cs", "class Boars;");
            // Set after the write, which would otherwise leave the present time on the file.
            File.SetLastWriteTimeUtc(checkout["src/Tarvo.Game/Board.cs"], LongAgo);
        },
        ["a root props file deleted"] = checkout => File.Delete(checkout["Directory.Packages.props"]),
        ["a source gone from an unpacked archive, which keeps the folder's time"] = checkout =>
        {
            File.Delete(checkout["src/Tarvo.Game/Old.cs"]);
            // Deleting a file renews its folder's time, so the old time is put back afterwards,
            // and only the missing name is left to notice.
            Directory.SetLastWriteTimeUtc(checkout["src/Tarvo.Game"], LongAgo);
        },
    };

    private readonly TempFolder _checkout = new();

    public PlayScriptTests()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("The scripts are written for Linux.");
            return;
        }

        var scripts = Path.Combine(AppContext.BaseDirectory, "checkout");
        foreach (var script in Directory.GetFiles(scripts, "*.sh", SearchOption.AllDirectories))
        {
            // The path below the scripts' folder is kept, so that each script finds its neighbours
            // where it expects them.
            _checkout.Write(Path.GetRelativePath(scripts, script), File.ReadAllText(script));
        }

        Array.ForEach(["Directory.Build.props", "Directory.Packages.props"], name => _checkout.Write(name, "<Project />"));
        _checkout.Write("global.json", "{}");
        _checkout.Write("src/Tarvo.Desktop/Tarvo.Desktop.csproj", "<Project />");
        _checkout.Write("src/Tarvo.Game/Board.cs", "class Board;");
        _checkout.Write("src/Tarvo.Game/Old.cs", "class Old;");

        // The first argument is noted without its folders, so the game's full path becomes
        // "Tarvo.dll". A file named "broken" in the working folder makes a build fail, and a build
        // that works leaves a program behind.
        _checkout.Write("stand-ins/dotnet", """
            #!/bin/sh
            echo "${1##*/}" >>"$CALLS"
            if [ "$1" = build ] && [ -e broken ]; then
              echo "Board.cs(1,12): error: ; expected"
              exit 1
            elif [ "$1" = build ]; then
              mkdir -p artifacts/bin/Tarvo.Desktop/release && echo built >artifacts/bin/Tarvo.Desktop/release/Tarvo.dll
            elif [ "$1" = publish ]; then
              exit 1
            fi
            """);
        // Drops the first three arguments and reports each package named after them as installed.
        _checkout.Write("stand-ins/dpkg-query", """
            #!/bin/sh
            shift 3
            for package; do echo "ii  $package"; done
            """);
        foreach (var file in Directory.GetFiles(_checkout["stand-ins"]))
        {
            // A newly written file is not executable, and the shell could not run it as a command.
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a source copied in with an older time", true)]
    [InlineData("a root props file deleted", true)]
    [InlineData("a source gone from an unpacked archive, which keeps the folder's time", true)]
    public void A_start_builds_when_and_only_when_a_file_that_a_build_reads_has_changed(string change, bool builds)
    {
        var (first, building) = Start();
        Assert.Equal(["--version", "build", "Tarvo.dll"], first);
        Assert.Equal("Building the game; the first time this takes a minute.", building);

        Changes[change](_checkout);

        Assert.Equal(builds ? ["--version", "build", "Tarvo.dll"] : ["Tarvo.dll"], Start().Calls);
        // A further start must not build again, which shows that the build before it was recorded
        // with the changed files.
        Assert.Equal(["Tarvo.dll"], Start().Calls);
    }

    [Fact]
    public void A_build_that_fails_shows_its_errors_and_is_tried_again_even_when_the_files_are_put_back()
    {
        // On a whole second, which can be set again exactly.
        var board = _checkout["src/Tarvo.Game/Board.cs"];
        File.SetLastWriteTimeUtc(board, LongAgo);
        // A good build comes first, so that there is a record which the files match again once
        // they are put back.
        Start();

        _checkout.Write("src/Tarvo.Game/Board.cs", "class Board");
        _checkout.Write("broken", "");
        var (calls, errors) = Start(exitCode: 1);
        Assert.Equal(["--version", "build"], calls);
        Assert.EndsWith("Board.cs(1,12): error: ; expected", errors);

        // A build cut short may have rewritten part of the program already.
        File.Delete(_checkout["broken"]);
        _checkout.Write("src/Tarvo.Game/Board.cs", "class Board;");
        File.SetLastWriteTimeUtc(board, LongAgo);
        // The source has its old text and time again, so only the failed attempt in between can be
        // the cause of this build.
        Assert.Equal(["--version", "build", "Tarvo.dll"], Start().Calls);
    }

    [Theory]
    [InlineData("linux-x64", true)]
    [InlineData("win-x64", true)]
    [InlineData("osx-arm64", true)]
    [InlineData("osx-x64", false)]
    [InlineData("linux-arm64", false)]
    [InlineData("win-arm64", false)]
    public void Publish_makes_only_the_archives_that_the_readme_names(string platform, bool isMade)
    {
        var (calls, errors) = Run("publish.sh", platform, exitCode: isMade ? 1 : 2);

        if (isMade)
        {
            Assert.Contains("publish", calls);
        }
        else
        {
            Assert.DoesNotContain("publish", calls);
            Assert.Equal($"No archive is made for {platform}: only for linux-x64, win-x64 and osx-arm64.", errors);
        }
    }

    public void Dispose() => _checkout.Dispose();

    /// <summary>
    /// The argument goes to play.sh and is not the "--version" in the calls, which is missing when
    /// nothing is built.
    /// </summary>
    private (string[] Calls, string Errors) Start(int exitCode = 0) => Run("play.sh", "--version", exitCode);

    private (string[] Calls, string Errors) Run(string script, string argument, int exitCode)
    {
        var calls = _checkout["calls"];
        // Emptied before each run, so that the calls returned are those of this run alone.
        File.WriteAllText(calls, "");
        var start = new ProcessStartInfo("bash", [_checkout[script], argument])
        {
            WorkingDirectory = _checkout.Root,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{_checkout["stand-ins"]}:/usr/bin:/bin";
        start.Environment["CALLS"] = calls;

        using var run = Process.Start(start)!;
        // Read to its end before the wait, because a script that filled the pipe would otherwise
        // never finish.
        var errors = run.StandardError.ReadToEnd().Trim();
        run.WaitForExit();
        Assert.True(run.ExitCode == exitCode, errors);
        return (File.ReadAllLines(calls), errors);
    }
}
