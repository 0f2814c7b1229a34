using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarvo.Testing;

/// <summary>A web server on this machine that answers every request with one status, or with no status never answers.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<TcpClient> _clients = new();

    public LoopbackServer(int? status = 204)
    {
        Status = status;
        _listener.Start();
        Address = new Uri($"http://{_listener.LocalEndpoint}/");
        _ = Task.Run(Serve);
    }

    public Uri Address { get; }

    public int? Status { get; set; }

    /// <summary>The first line of each request so far.</summary>
    public ConcurrentQueue<string?> Requests { get; } = new();

    public void Dispose()
    {
        _listener.Dispose();
        while (_clients.TryDequeue(out var client))
        {
            client.Dispose();
        }
    }

    // Ends with an error that nobody needs, once the listener is disposed.
    private async Task Serve()
    {
        while (true)
        {
            var client = await _listener.AcceptTcpClientAsync();
            _clients.Enqueue(client);
            Requests.Enqueue(await new StreamReader(client.GetStream()).ReadLineAsync());
            if (Status is { } status)
            {
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} \r\nConnection: close\r\n\r\n"));
            }
        }
    }
}
