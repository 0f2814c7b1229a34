using Tarvo.Scenes;

namespace Tarvo.Desktop;

/// <summary>The game with the services of a desktop, all of them local.</summary>
public static class DesktopGame
{
    private const string ConnectivityVariable = "TARVO_CONNECTIVITY_URL";

    public static void Boot(HostContext host) => Boot(host, ServicesOf(host));

    /// <summary>Boots the game with services that a tool has changed.</summary>
    public static void Boot(HostContext host, GameServices services) => Game.Boot(host.Engine, services);

    public static GameServices ServicesOf(HostContext host) => new()
    {
        Analytics = host.Analytics,
        Mediation = new LocalMediationService(),
        ConsentPlatform = new LocalConsentPlatform(),
        ConnectivityAddress = ReadAddress(ConnectivityVariable),
    };

    private static Uri? ReadAddress(string variable) =>
        Uri.TryCreate(Environment.GetEnvironmentVariable(variable), UriKind.Absolute, out var address) ? address : null;
}
