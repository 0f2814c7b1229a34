using Tarvo.Testing;

namespace Tarvo.Bench;

/// <summary>
/// The display that the windows open on: the one in DISPLAY, or else a virtual one of our own, for as long as this lives.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly XServer? _server;

    private VirtualDisplay(string name, XServer? server) => (Name, _server) = (name, server);

    /// <summary>Such as ":60".</summary>
    public string Name { get; }

    public bool IsOurs => _server is not null;

    public static VirtualDisplay Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
        {
            return new VirtualDisplay(given, null);
        }

        var server = new XServer(1280, 1024);
        return new VirtualDisplay(server.Name, server);
    }

    public void Dispose() => _server?.Dispose();
}
