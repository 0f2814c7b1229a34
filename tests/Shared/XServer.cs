using System.Diagnostics;
using System.Globalization;

namespace Tarvo.Testing;

/// <summary>
/// An Xvfb of our own, without a window manager, on whichever display number it finds free. Asked to end, rather than
/// killed, it removes its lock and its socket, and the number is free again.
/// </summary>
internal sealed class XServer : IDisposable
{
    private static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(10);

    private readonly Process _process;

    public XServer(int width, int height, params string[] options)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", .. options];
        _process = Process.Start(new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        var number = _process.StandardOutput.ReadLine();
        if (number is null)
        {
            throw new InvalidOperationException($"Xvfb did not open a display: {_process.StandardError.ReadToEnd()}");
        }

        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        Name = $":{number}";
    }

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            using var ask = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]);
            ask.WaitForExit();
            if (!_process.WaitForExit(LongestEnd))
            {
                _process.Kill();
            }
        }

        _process.Dispose();
    }
}
