/*
 * Binds a label and a click handler to the Button on the same object: one Setup adds to the
 * button's event, the other replaces it.
 */
namespace Korvane.DebugTool;

/// <summary>A widget around the <see cref="Button"/> on its object.</summary>
public sealed class ButtonWidget(Label descriptionText) : Widget
{
    private readonly Label _descriptionText = descriptionText;
    private Button _button = null!;

    public void Setup(Action callback, ButtonInfo info)
    {
        // Must come first, since it fetches the button.
        Describe(info);
        _button.Clicked.Add(callback);
    }

    public void Setup(UiEvent callbacks, ButtonInfo info)
    {
        Describe(info);
        _button.Clicked = callbacks;
    }

    private void Describe(ButtonInfo info)
    {
        _button = SceneObject.Get<Button>();
        _descriptionText.Text = info.Description;
    }
}
