/*
 * Runs the consent platform's part of the manager, at launch and from the settings screen, and
 * decides whether the platform still stands in the way of consent. Both flows check the settings
 * and the network before they send a request through Ask, which turns the platform's callback into
 * an awaitable answer. What the launch flow learns stays behind in the error flag and in the
 * network provider's last status, and CMPGranted reads both later.
 */
namespace Mirelo.Consent;

public sealed partial class UserConsentManager
{
    private const int HighestRecoverableErrorCode = 2;

    private static readonly DateTime CmpStartDate = new(2024, 1, 16);

    /// <summary>
    /// Nothing in this class clears it, so once set it keeps CMPGranted true whatever status the
    /// platform reports.
    /// </summary>
    private bool ignoreCMPBecauseOfError;

    /// <summary>A platform that is broken or out of reach does not stand in the way.</summary>
    public bool CMPGranted =>
        ignoreCMPBecauseOfError
        || Platform.Status is ConsentStatus.Obtained or ConsentStatus.NotRequired
        || _networkStatusProvider.ConnectionStatus == InternetConnectionStatus.NotConnected;

    private static IConsentPlatform Platform => Host.Platform;

    /// <summary>Opens the platform's privacy options. <paramref name="onComplete"/> runs only if they were opened.</summary>
    public void ShowCMPFromSettings(Action onComplete) => MainThread.Forget(RunSettingsFlow(onComplete));

    public bool IsCMPEnabled()
    {
        var ignoresDate = _userConsentSettings.IgnoreCmpDate;
        if (ignoresDate)
        {
            ConsentLog.Info("Settings: CMP date is ignored!");
        }

        return _userConsentSettings.CmpEnabled && (ignoresDate || Time.LocalNow >= CmpStartDate);
    }

    public bool CMPStatusIsRequired()
    {
        var status = Platform.Status;
        ConsentLog.Info($"CMP consent status = {status}");
        // Unknown counts as required, so that a user the platform has not yet assessed still gets
        // the update request.
        return status is ConsentStatus.Required or ConsentStatus.Unknown;
    }

    public bool NeedShowCmp() => IsCMPEnabled() && CMPStatusIsRequired();

    public bool NeedShowCMPButton() => IsCMPEnabled() && Platform.Status != ConsentStatus.NotRequired;

    public async Task<bool> HasInternet() => await _networkStatusProvider.CheckConnection() == InternetConnectionStatus.Connected;

    /// <summary>Makes one request of the platform and waits for its answer, logging an error if that is one.</summary>
    private static async Task<ConsentError?> Ask(Action<Action<ConsentError?>> request)
    {
        // The platform may answer on any thread; this option keeps the code after the await from
        // running inside its callback. TrySetResult ignores a second answer.
        var answer = new TaskCompletionSource<ConsentError?>(TaskCreationOptions.RunContinuationsAsynchronously);
        request(error => answer.TrySetResult(error));
        var error = await answer.Task;
        if (error is not null)
        {
            ConsentLog.Error($"CMP flow error! Code {error.Code}. Message: {error.Message}");
        }

        return error;
    }

    private async Task RunPlatformFlow()
    {
        // The network is checked only when there is something to ask. Being offline is recorded by
        // the check, which makes CMPGranted true.
        if (!NeedShowCmp() || !await HasInternet())
        {
            return;
        }

        var parameters = new ConsentRequestParameters(_userConsentSettings.IsUnderAgeOfConsent);
        // A failed update skips the form and leaves the flag alone. A form error with code 3 sets
        // the flag, one with code 2 does not.
        if (await Ask(answer => Platform.UpdateConsentInformation(parameters, answer)) is null
            && await Ask(Platform.LoadAndShowConsentFormIfRequired) is { Code: > HighestRecoverableErrorCode })
        {
            ignoreCMPBecauseOfError = true;
        }
    }

    private async Task RunSettingsFlow(Action onComplete)
    {
        if (!IsCMPEnabled() || !await HasInternet())
        {
            return;
        }

        if (Platform.Status == ConsentStatus.NotRequired)
        {
            ConsentLog.Info("Settings: CMP does not required!");
            return;
        }

        await Ask(Platform.ShowPrivacyOptionsForm);
        onComplete();
    }
}
