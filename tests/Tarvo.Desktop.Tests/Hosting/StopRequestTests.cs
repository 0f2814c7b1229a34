using System.Net.Sockets;

namespace Tarvo.Desktop.Tests;

public sealed class StopRequestTests
{
    [Theory]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.Interrupt)]
    public void A_stop_signal_ends_a_start_that_waits_on_the_system_as_it_ends_any_program(int signal)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Linux signals and a display of Linux's own kind.");
        using var data = new TempFolder();
        using var display = new SilentDisplay();
        using var game = new GameProcess(data, display: null, [], ("DISPLAY", display.Name));

        // The window's first request waits for an answer that never comes.
        game.WaitUntil(() => display.IsCalled);

        Assert.Equal(128 + signal, game.Stop(signal));
    }

    /// <summary>A display that takes calls and never says a word, as a display server that hangs does.</summary>
    private sealed class SilentDisplay : IDisposable
    {
        private readonly Socket _socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

        public SilentDisplay()
        {
            // Display servers listen on a name outside every folder, which a test may take for one of its own.
            for (var number = Random.Shared.Next(20_000, 60_000); ; number++)
            {
                try
                {
                    _socket.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
                    Name = $":{number}";
                    break;
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
                {
                }
            }

            _socket.Listen();
        }

        public string Name { get; }

        public bool IsCalled => _socket.Poll(0, SelectMode.SelectRead);

        public void Dispose() => _socket.Dispose();
    }
}
