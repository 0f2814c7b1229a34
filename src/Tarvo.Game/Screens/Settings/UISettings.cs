using Mirelo.Consent;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>The settings panel's actions. The game has no sound, music or page to rate it on, so those do nothing.</summary>
public sealed class UISettings(string versionPrefix = "v") : Component
{
    public const string SOUND_VOLUME = "SoundVolume";
    public const string MUSIC_VOLUME = "MusicVolume";

    private readonly string _versionPrefix = versionPrefix;
    [Inject] private readonly VibrationManager _vibrationManager = null!;

    public required UISettingToggle SoundSetting { get; init; }

    public required UISettingToggle MusicSetting { get; init; }

    public required UISettingToggle VibroSettings { get; init; }

    public required Label VersionText { get; init; }

    public void ToggleVibro()
    {
        _vibrationManager.Switch();
        RequestUpdate();
    }

    public void OnPrivacyClicked() => UserConsentManager.Instance.ShowGdprFromSettings();

    public void OnConsentClicked() => UserConsentManager.Instance.ShowCMPFromSettings(() => { });

    /// <summary>Shows the haptics switch, which is off on a device without a motor, whatever the player chose elsewhere.</summary>
    public void RequestUpdate() => SetVibro(_vibrationManager.IsOn && Vibration.HasVibrator());

    public void SetVibro(bool isOn) => VibroSettings.SetToggle(isOn);

    public void SetSound(bool isOn) => SoundSetting.SetToggle(isOn);

    public void SetMusic(bool isOn) => MusicSetting.SetToggle(isOn);

    public void ToggleSound()
    {
    }

    public void ToggleMusic()
    {
    }

    public void OnRateUsClicked()
    {
    }

    public void SetRateUsButton()
    {
    }

    protected override void OnCreate() => VersionText.Text = _versionPrefix + App.Version;

    protected override void OnStart() => RequestUpdate();
}
