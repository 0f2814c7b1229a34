namespace Korvane.Engine;

/// <summary>A control that a click turns on or off.</summary>
public sealed class Toggle(bool isOn = false) : Control, IClickHandler
{
    private bool _isOn = isOn;

    /// <summary>Raised when the state changes, by a click or by code.</summary>
    public UiEvent<bool> Changed { get; set; } = new();

    /// <summary>An object that is active only while the toggle is on.</summary>
    public SceneObject? OnMark { get; init; }

    /// <summary>An object that is active only while the toggle is off.</summary>
    public SceneObject? OffMark { get; init; }

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Join(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetSilently(value);
                Changed.Raise(value);
            }
        }
    }

    /// <summary>Sets the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        ShowMarks();
        if (isOn)
        {
            Group?.SwitchOffAllBut(this);
        }
    }

    void IClickHandler.OnClick(PointerEvent click)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn || Group is not null;
        }
    }

    protected override void OnCreate() => ShowMarks();

    protected override void OnDestroy() => Group?.Leave(this);

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
