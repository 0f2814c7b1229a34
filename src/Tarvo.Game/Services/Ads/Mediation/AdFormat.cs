namespace Tarvo.Services;

/// <summary>The kinds of advertisement.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
