using Mirelo.Consent;
using Tarvo.Services;

namespace Tarvo.Scenes;

/// <summary>The outside services that a host provides to the game.</summary>
public sealed record GameServices
{
    public required IAnalyticsService Analytics { get; init; }

    public required IMediationService Mediation { get; init; }

    public required IConsentPlatform ConsentPlatform { get; init; }

    /// <summary>Checked for a connection in place of the address in the consent settings, when given.</summary>
    public Uri? ConnectivityAddress { get; init; }

    public IVibrator? Vibrator { get; init; }

    /// <summary>Played in place of every level of the campaign, when given.</summary>
    public string? DebugLevel { get; init; }
}
