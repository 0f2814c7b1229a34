/*
 * Attaches the callback or event to the Toggle on the same object before applying the starting
 * state, so that a change raised by that assignment is heard.
 */
namespace Korvane.DebugTool;

/// <summary>A widget around the <see cref="Toggle"/> on its object. Setting it up always reports the default.</summary>
public sealed class ToggleWidget(Label descriptionText) : Widget
{
    private readonly Label _descriptionText = descriptionText;
    private Toggle _toggle = null!;

    public void Setup(Action<bool> callback, ToggleInfo info)
    {
        _toggle = SceneObject.Get<Toggle>();
        Callback.Connect(_toggle.Changed, callback, () => Apply(info));
        // Called directly, so the default arrives even when setting IsOn raises nothing.
        callback(info.DefaultValue);
    }

    public void Setup(UiEvent<bool> callbacks, ToggleInfo info)
    {
        _toggle = SceneObject.Get<Toggle>();
        _toggle.Changed = callbacks;
        Apply(info);
        callbacks.Raise(info.DefaultValue);
    }

    private void Apply(ToggleInfo info)
    {
        _descriptionText.Text = info.Description;
        _toggle.IsOn = info.DefaultValue;
    }
}
