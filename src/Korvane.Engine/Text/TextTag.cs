/*
 * Recognises one tag at the very start of the text and answers its length with the colour or
 * sprite it carries. A result with neither is a closing colour tag, and null leaves the '<' to be
 * shaped as text.
 */
using System.Globalization;

namespace Korvane.Engine;

/// <summary>A piece of markup: &lt;color=white&gt;, &lt;color=#rrggbb&gt;, &lt;/color&gt; or &lt;sprite=N&gt;.</summary>
internal readonly record struct TextTag(int Length, Color? Color = null, Sprite? Sprite = null)
{
    /// <summary>The tag that the text starts with. Anything else between angle brackets is ordinary text.</summary>
    public static TextTag? At(ReadOnlySpan<char> text, IReadOnlyList<Sprite> sprites)
    {
        // The text must not be empty.
        if (text[0] != '<' || text.IndexOf('>') is not (> 0 and var close))
        {
            return null;
        }

        // For <color=#ff0000> the bracket closes at 14, the name is "color=" with its sign, and
        // the length is 15.
        var body = text[1..close];
        var equals = body.IndexOf('=');
        var value = body[(equals + 1)..].Trim('"');
        // NumberStyles.None refuses a minus sign, so the index cannot be negative; one past the
        // list makes the tag ordinary text.
        return (equals < 0 ? body : body[..(equals + 1)]) switch
        {
            "/color" => new TextTag(close + 1),
            "color=" when ParseColor(value) is { } color => new TextTag(close + 1, color),
            "sprite=" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                && index < sprites.Count => new TextTag(close + 1, Sprite: sprites[index]),
            _ => null,
        };
    }

    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Engine.Color.White,
        "black" => Engine.Color.Black,
        "red" => Engine.Color.Red,
        "green" => Engine.Color.Green,
        "blue" => Engine.Color.Blue,
        "yellow" => new Color(1f, 1f, 0f),
        _ => Engine.Color.TryParse(value, out var color) ? color : null,
    };
}
