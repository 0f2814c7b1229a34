using System.Globalization;

namespace Tarvo.Desktop;

/// <summary>The size at which a window opens.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 100;
    public const int Largest = 8192;

    /// <summary>Reads "540x960"; null for any other form and for a side out of range.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X').Select(ParseSide).ToArray() is [{ } width, { } height] ? new WindowSize(width, height) : null;

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Smallest and <= Largest
            ? side
            : null;
}
