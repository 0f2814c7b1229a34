namespace Tarvo.Screens;

/// <summary>The colours and text styles of every screen. A text shrinks to about half its size rather than overflow.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#232946");
    public static readonly Color Night = Color.Hex("#2b3160");
    public static readonly Color Panel = Color.Hex("#3a427c");
    public static readonly Color Sand = Color.Hex("#f3ead7");
    public static readonly Color Cream = Color.Hex("#fffaf0");
    public static readonly Color Moss = Color.Hex("#b9cf9b");
    public static readonly Color Go = Color.Hex("#2fb86b");
    public static readonly Color Gold = Color.Hex("#ffc93c");
    public static readonly Color Quiet = Color.Hex("#aab0dc");
    public static readonly Color Blue = Color.Hex("#2f80ed");
    public static readonly Color Red = Color.Hex("#eb5757");
    public static readonly Color Orange = Color.Hex("#f2a922");
    public static readonly Color Purple = Color.Hex("#9b59d9");
    public static readonly Color Neutral = Color.Hex("#a7a9b4");

    /// <summary>What dims the screen behind a dialog: a deep blue, which comes out as ink over sand.</summary>
    public static readonly Color Scrim = Color.Hex("#03083edb");

    /// <summary>Makes &lt;sprite=0&gt; a coin, as it is in every style here.</summary>
    public static IReadOnlyList<Sprite> CoinSprites => [Art("coin")];

    /// <summary>Makes &lt;sprite=0&gt; a rating star.</summary>
    public static IReadOnlyList<Sprite> StarSprites => [Art("star")];

    public static TextStyle Title => Text(140f);

    public static TextStyle Heading => Text(84f);

    public static TextStyle Large => Text(66f);

    public static TextStyle Body => Text(48f);

    public static TextStyle Caption => Text(34f);

    /// <summary>Body text that wraps.</summary>
    public static TextStyle Paragraph => Text(46f) with { Wrap = true };

    public static TextStyle Text(float size) => new() { Size = size, MinSize = size * 0.55f, Sprites = CoinSprites };

    /// <summary>The picture art/ui/NAME.svg.</summary>
    public static Sprite Art(string name) => Content.Sprite($"ui/{name}");
}
