namespace Korvane.DebugTool;

/// <summary>
/// A widget around the <see cref="Slider"/> on its object. It reports only a default that moves it, and its value label keeps
/// the template's text until the value first changes after the limits are set.
/// </summary>
public sealed class RangeWidget : Widget
{
    private const string Format = "F2";

    private Slider _slider = null!;

    public required Label DescriptionText { get; init; }

    public required Label ValueText { get; init; }

    public required Label MinText { get; init; }

    public required Label MaxText { get; init; }

    public void Setup(Action<float> callback, RangeInfo info)
    {
        _slider = SceneObject.Get<Slider>();
        Callback.Connect(_slider.Changed, callback, () => Apply(info));
    }

    public void Setup(UiEvent<float> callbacks, RangeInfo info)
    {
        _slider = SceneObject.Get<Slider>();
        _slider.Changed = callbacks;
        Apply(info);
    }

    private void Apply(RangeInfo info)
    {
        _slider.Min = info.MinValue;
        _slider.Max = info.MaxValue;
        MinText.SetNumber(info.MinValue, Format);
        MaxText.SetNumber(info.MaxValue, Format);

        // After the limits: a value that they move into range is not shown until the next change.
        _slider.Changed.Add(value => ValueText.SetNumber(value, Format));
        DescriptionText.Text = info.Description;
        _slider.Value = info.DefaultValue;
    }
}
