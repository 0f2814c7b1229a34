namespace Mirelo.Consent;

/// <summary>Finds out whether the internet answers, with one HEAD request.</summary>
public sealed class NetworkStatusProvider : IDisposable
{
    private readonly Uri _address;
    private readonly HttpClient _httpClient;

    public NetworkStatusProvider(Uri address, double timeoutSeconds = 5)
    {
        _address = address;
        _httpClient = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback, UseCookies = false })
        {
            Timeout = TimeSpan.FromSeconds(timeoutSeconds),
        };
    }

    /// <summary>The outcome of the check that finished last.</summary>
    public InternetConnectionStatus ConnectionStatus { get; private set; }

    /// <summary>Never fails: whatever goes wrong counts as no connection. A device without a network sends nothing.</summary>
    public async Task<InternetConnectionStatus> CheckConnection()
    {
        var isConnected = App.Platform.IsInternetReachable && await Workers.Run(IsAnswered);
        return ConnectionStatus = isConnected ? InternetConnectionStatus.Connected : InternetConnectionStatus.NotConnected;
    }

    public void Dispose() => _httpClient.Dispose();

    private bool IsAnswered()
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, _address);
            using var response = _httpClient.Send(request);
            return response.IsSuccessStatusCode;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
