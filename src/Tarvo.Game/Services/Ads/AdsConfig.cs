/*
 * Carries the pacing numbers for interstitials together with the mediation account, and checks
 * that the numbers are not negative.
 */
namespace Tarvo.Services;

/// <summary>The file config/ads.json: how often interstitials come, and the mediation account.</summary>
public sealed record AdsConfig(
    int StartShowingAfterLevel,
    int ShowAfterClicks,
    float CooldownAfterShowingAnyAd,
    MediationSettings Mediation) : IValidated
{
    public const string Path = "config/ads.json";

    public void Validate(ContentFaults faults)
    {
        // Zero is allowed: in Advertisement's pacing, a limit of zero holds nothing back.
        faults.RequireNotNegative(StartShowingAfterLevel, "startShowingAfterLevel");
        faults.RequireNotNegative(ShowAfterClicks, "showAfterClicks");
        faults.RequireNotNegative(CooldownAfterShowingAnyAd, "cooldownAfterShowingAnyAd");
    }
}
