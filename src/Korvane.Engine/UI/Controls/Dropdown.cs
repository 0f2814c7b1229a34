namespace Korvane.Engine;

/// <summary>A control that shows one of several options, and on a click lists them all above every canvas.</summary>
/// <param name="caption">Shows the chosen option, and lends the list its text style and colour.</param>
public sealed class Dropdown(Label caption) : Control, IClickHandler
{
    private const float Gap = 8f;
    private const float CornerRadius = 20f;
    private const int MostRowsInView = 8;

    private readonly List<string> _options = [];
    private int _value;
    private Canvas? _list;

    /// <summary>Raised with the new index when the choice changes, by a click or by code.</summary>
    public UiEvent<int> Changed { get; set; } = new();

    public Color ListColor { get; set; } = new(0.16f, 0.17f, 0.22f);

    public Color ChosenColor { get; set; } = new(0.3f, 0.33f, 0.45f);

    public bool IsOpen => _list is { IsDestroyed: false };

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = Math.Clamp(value, 0, Math.Max(_options.Count - 1, 0));
            caption.Text = _options.ElementAtOrDefault(_value) ?? "";
            if (_value != before)
            {
                Changed.Raise(_value);
            }
        }
    }

    public void AddOptions(params IEnumerable<string> options)
    {
        _options.AddRange(options);
        Value = _value;
    }

    public void Close() => _list?.SceneObject.Destroy();

    void IClickHandler.OnClick(PointerEvent click)
    {
        if (IsInteractable && !IsOpen && _options.Count > 0)
        {
            Open();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        _list = Canvas.OnScreen($"{Name} list", int.MaxValue);
        _list.SceneObject.AddUiChild("Outside").Stretch().Add(new Button(Close));

        var rowHeight = SceneObject.Rect.Size.Y;
        var size = new Vector2(SceneObject.Rect.Size.X, (rowHeight * Math.Min(_options.Count, MostRowsInView)) + (2f * Gap));
        var panel = _list.Add(Image.Plain("Options", ListColor, CornerRadius)).Pivoted(Anchor.BottomLeft).Sized(size.X, size.Y);
        panel.BlocksInput = true;
        panel.Transform.LocalScale = Transform.Scale;
        var corner = CornerFor(size * Transform.Scale.AsVector2());
        panel.At(Anchor.BottomLeft, corner.X, corner.Y);

        var rows = panel.Add(ScrollView.Create("Rows")).Stretch(Gap, Gap, Gap, Gap).Content.SceneObject;
        rows.Add(new LineLayout(Axis.Vertical) { FitsHeight = true, StretchesAcross = true });
        for (var i = 0; i < _options.Count; i++)
        {
            rows.AddChild(Row(i).Sized(0f, rowHeight));
        }

        SceneObject.Scene?.Add(_list.SceneObject);
    }

    /// <summary>The lower left corner of the list: under the control, or over it where there is no room below.</summary>
    private Vector2 CornerFor(Vector2 size)
    {
        var bounds = SceneObject.Rect.Bounds;
        var (low, high) = (Transform.ToWorld(bounds.Min.WithZ()), Transform.ToWorld(bounds.Max.WithZ()));
        var below = low.Y - Gap - size.Y;
        return Vector2.Clamp(new Vector2(low.X, below >= 0f ? below : high.Y + Gap), Vector2.Zero, Screen.Size - size);
    }

    private Button Row(int index)
    {
        var row = Image.Plain(_options[index], index == _value ? ChosenColor : ListColor, CornerRadius - Gap);
        row.Add(Label.Create(_options[index], caption.Style, caption.Color)).Stretch(left: 2f * Gap, right: 2f * Gap);
        return row.SceneObject.Add(new Button(() =>
        {
            Close();
            Value = index;
        }));
    }
}
