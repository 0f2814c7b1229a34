namespace Tarvo.Services;

/// <summary>The ad units of one platform.</summary>
public sealed record AdUnitIds(string? Interstitial = null, string? Rewarded = null, string? Banner = null);
