namespace Tarvo.Screens;

/// <summary>Shows whether one setting is on, and has the panel above it refreshed whenever it appears.</summary>
public sealed class UISettingToggle(SceneObject onToggle, SceneObject offToggle) : Component
{
    private readonly SceneObject _onToggle = onToggle;
    private readonly SceneObject _offToggle = offToggle;
    private UISettings _settings = null!;

    public void SetToggle(bool toggle)
    {
        _onToggle.SetActive(toggle);
        _offToggle.SetActive(!toggle);
    }

    protected override void OnCreate() => _settings = SceneObject.GetInParents<UISettings>();

    protected override void OnEnable() => _settings.RequestUpdate();
}
