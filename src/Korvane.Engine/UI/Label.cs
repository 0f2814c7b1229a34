using System.Globalization;

namespace Korvane.Engine;

/// <summary>A text in its object's rectangle. It never stops the pointer.</summary>
public sealed class Label : Graphic, ILayoutStep
{
    private readonly TextLayout _layout;
    private string? _text;

    public Label(string text = "", TextStyle? style = null)
    {
        _layout = new TextLayout(style ?? new TextStyle());
        Text = text;
    }

    /// <summary>The text with its tags.</summary>
    public string Text
    {
        get => _text ??= _layout.ToString();
        set => _layout.Text = _text = value;
    }

    /// <summary>The text without making a string of it.</summary>
    public ReadOnlySpan<char> Characters
    {
        get => _layout.Text;
        set
        {
            if (!value.SequenceEqual(_layout.Text))
            {
                _layout.Text = value;
                _text = null;
            }
        }
    }

    public TextStyle Style { get => _layout.Style; set => _layout.Style = value; }

    /// <summary>Whether the object takes the width of the text, as an item of a row should.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Whether the text is too large for its rectangle even at its smallest size.</summary>
    public bool Overflows
    {
        get
        {
            _layout.Box = SceneObject.Rect.Size;
            return _layout.Overflows;
        }
    }

    public bool HasMissingGlyphs => _layout.HasMissingGlyphs;

    /// <summary>A draft that has no size yet.</summary>
    public static Label Create(string text, TextStyle style, Color? color = null) =>
        SceneObject.Ui("Label").Add(new Label(text, style) { Color = color ?? Color.White });

    /// <summary>Shows a number in the invariant culture without allocating.</summary>
    public void SetNumber<T>(T number, ReadOnlySpan<char> format = default)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[64];
        Characters = number.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture)
            ? digits[..length]
            : number.ToString(format.ToString(), CultureInfo.InvariantCulture);
    }

    void ILayoutStep.AfterChildren()
    {
        if (FitsWidth)
        {
            SceneObject.Rect.Size = SceneObject.Rect.Size with { X = _layout.Measure().X };
        }
    }

    protected internal override void Draw(Painter painter, Rect bounds, Color color) => painter.DrawText(_layout, bounds, color);
}
