using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarvo.Desktop.Tests;

/// <summary>The built program, running on a data folder. Set TARVO_PROGRAM to test a published build in its place.</summary>
public sealed class GameProcess : IDisposable
{
    // Only a test that fails waits this long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    public GameProcess(
        TempFolder data, VirtualDisplay? display, string[] arguments, params (string Name, string Value)[] variables)
    {
        Data = data;
        string[] program = Environment.GetEnvironmentVariable("TARVO_PROGRAM") is { } published
            ? [published]
            : [Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", typeof(DesktopHost).Assembly.Location];
        string[] dataOption = arguments.Contains("--data-dir") ? [] : ["--data-dir", data.Root];
        string[] command = [.. Signals.Launcher, .. program, .. dataOption, .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = data.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Array.ForEach(["WAYLAND_DISPLAY", "XDG_CURRENT_DESKTOP", "SDL_VIDEO_DRIVER"], name => start.Environment.Remove(name));
        start.Environment["DISPLAY"] = display?.Name ?? "";
        start.Environment["TARVO_CONNECTIVITY_URL"] = "http://127.0.0.1:0/"; // Offline: nothing can listen there.
        start.Environment["LC_ALL"] = "en_US.UTF-8";
        Array.ForEach(variables, variable => start.Environment[variable.Name] = variable.Value);

        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public TempFolder Data { get; }

    /// <summary>Standard output, once the program has ended.</summary>
    public string Output => _output.Result;

    /// <summary>The lines of standard error, once the program has ended: its warnings, its errors and its last words, but
    /// not the line on what the machine itself refuses, which is the machine's.</summary>
    public string[] Complaints =>
    [
        .. _errors.Result.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !ThisMachine.IsItsOwnRefusal(line)),
    ];

    /// <summary>Waits for the program to bring something about, and fails with its log if it ends or hangs first.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            if ((_process.WaitForExit(PollInterval) && !condition()) || waited.Elapsed > Patience)
            {
                _process.Kill();
                Assert.Fail($"Never came true: {description}\n{_errors.Result}\n{Data.Log}");
            }
        }
    }

    public void WaitForLog(string text) => WaitUntil(() => Data.Log.Contains(text), $"the log says \"{text}\"");

    /// <summary>Returns the exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => _process.HasExited);
        return _process.ExitCode;
    }

    /// <summary>Sends a signal and returns the exit code.</summary>
    public int Stop(int signal = Signals.Terminate)
    {
        Signals.Send(_process, signal);
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
