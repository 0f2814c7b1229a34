namespace Tarvo.Services;

/// <summary>The account and the ad units that the <see cref="MediationAdAdapter"/> uses.</summary>
public sealed record MediationSettings
{
    public string SdkKey { get; init; } = "";

    public AdUnitIds Android { get; init; } = new();

    public AdUnitIds Ios { get; init; } = new();

    public Color BannerBackgroundColor { get; init; } = Color.White;

    /// <summary>Turns on the adapter's log lines, and opens the service's debugger once it is initialised.</summary>
    public bool IsDebugEnabled { get; init; }
}
