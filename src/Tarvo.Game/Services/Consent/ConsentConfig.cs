namespace _project.Tools.Consents;

/// <summary>When the consent flow runs, and whether others should wait for it.</summary>
[AssetMenu("_project/Configs/ConsentConfig", "ConsentConfig", int.MinValue + 112)]
public sealed class ConsentConfig(bool isAutoRun = true, bool isNecessaryToWaitConsent = true)
{
    public const string Path = "config/ConsentConfig.json";

    private readonly bool _isAutoRun = isAutoRun;
    private readonly bool _isNecessaryToWaitConsent = isNecessaryToWaitConsent;

    public bool IsAutoRun => _isAutoRun;

    public bool IsNecessaryToWaitConsent => _isNecessaryToWaitConsent;
}
