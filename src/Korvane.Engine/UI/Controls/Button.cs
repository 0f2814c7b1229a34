namespace Korvane.Engine;

/// <summary>A control that acts when it is clicked.</summary>
public sealed class Button : Control, IClickHandler
{
    public Button(Action? onClick = null)
    {
        if (onClick is not null)
        {
            Clicked.Add(onClick);
        }
    }

    public UiEvent Clicked { get; set; } = new();

    /// <summary>Acts as a click does: not at all while the button cannot be used.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked.Raise();
        }
    }

    void IClickHandler.OnClick(PointerEvent click) => Click();
}
