using System.Diagnostics;
using System.Globalization;

namespace Tarvo.Bench;

/// <summary>
/// The display that the windows open on: the one in DISPLAY, or else a virtual one of our own, for as long as this lives.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 60;
    private const int Numbers = 10;
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(10);

    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server) => (Name, _server) = (name, server);

    /// <summary>Such as ":60".</summary>
    public string Name { get; }

    public bool IsOurs => _server is not null;

    public static VirtualDisplay Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
        {
            return new VirtualDisplay(given, null);
        }

        var number = Enumerable.Range(FirstNumber, Numbers).FirstOrDefault(IsFree, -1);
        if (number < 0)
        {
            throw new InvalidOperationException($"Displays :{FirstNumber} to :{FirstNumber + Numbers - 1} are all taken.");
        }

        var name = string.Create(CultureInfo.InvariantCulture, $":{number}");
        var server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var began = Stopwatch.GetTimestamp();
        while (!File.Exists(SocketOf(number)))
        {
            if (server.HasExited || Stopwatch.GetElapsedTime(began) > LongestStart)
            {
                server.Kill();
                throw new InvalidOperationException($"Xvfb did not open display {name}.");
            }

            Thread.Sleep(50);
        }

        return new VirtualDisplay(name, server);
    }

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            // Asked to end, rather than killed, the server removes its lock and its socket, and the number is free again.
            using var ask = Process.Start("kill", ["-TERM", _server.Id.ToString(CultureInfo.InvariantCulture)]);
            ask.WaitForExit();
            if (!_server.WaitForExit(LongestStart))
            {
                _server.Kill();
            }
        }

        _server?.Dispose();
    }

    private static string SocketOf(int number) => string.Create(CultureInfo.InvariantCulture, $"/tmp/.X11-unix/X{number}");

    private static bool IsFree(int number) =>
        !File.Exists(SocketOf(number)) && !File.Exists(string.Create(CultureInfo.InvariantCulture, $"/tmp/.X{number}-lock"));
}
