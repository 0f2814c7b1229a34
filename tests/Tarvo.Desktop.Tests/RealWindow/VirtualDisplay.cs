using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tarvo.Testing;

namespace Tarvo.Desktop.Tests;

/// <summary>An X server of a test's own, without a window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 1000;

    private readonly TempFolder _frameBuffer = new();
    private readonly XServer _server;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The real window is tested under Xvfb.");
        _server = new XServer(Width, Height, "-noreset", "-nocursor", "-fbdir", _frameBuffer.Root);
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name => _server.Name;

    /// <summary>Runs xdotool and returns what it printed; nothing if it failed.</summary>
    public string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The pixels of an area as they are now.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        // Xvfb keeps its screen in a file: a header, a colour table and then the rows.
        var file = File.ReadAllBytes(_frameBuffer["Xvfb_screen0"]);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
        var screen = MemoryMarshal.Cast<byte, uint>(file.AsSpan(Field(0) + (Field(19) * 12)));

        var pixels = new SKColor[area.Width * area.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = screen[((area.Top + (i / area.Width)) * Width) + area.Left + (i % area.Width)] | 0xff000000;
        }

        return new SKBitmap(area.Width, area.Height) { Pixels = pixels };
    }

    public void Dispose()
    {
        _server.Dispose();
        _frameBuffer.Dispose();
    }
}
