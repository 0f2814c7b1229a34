using System.Diagnostics.CodeAnalysis;

namespace Mirelo.Consent;

/// <summary>Puts right-to-left text into the order in which a left-to-right label has to draw it.</summary>
public static class TextRtlConverter
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? SwitchRTL(string? text) =>
        string.IsNullOrEmpty(text) ? text : ReverseEachWord(Reverse(ReverseEachWord(text)));

    public static string ReverseEachWord(string text) => string.Join(' ', BreakToEachWord(text).Select(Reverse));

    public static string Reverse(string text) => new([.. Enumerable.Reverse(text)]);

    /// <summary>The words in reverse order, each still spelt forwards.</summary>
    public static string Reversed(string text) => string.Join(' ', Enumerable.Reverse(BreakToEachWord(text)));

    /// <summary>Like <see cref="Reversed"/>, with any run of white space counting as one blank.</summary>
    public static string Reversed2(string text) => string.Join(' ', Enumerable.Reverse(BreakToEachWord2(text)));

    public static string CapitalizedTheFirstLetter(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The pieces between single blanks, empty ones included.</summary>
    public static string[] BreakToEachWord(string text) => text.Split(' ');

    /// <summary>The words between runs of white space.</summary>
    public static string[] BreakToEachWord2(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);

    public static string RemoveCharacters(string text, params char[] characters) =>
        new([.. text.Where(character => !characters.Contains(character))]);

    public static string ToCamelCase(string text) => string.Concat(
        BreakToEachWord2(text.ToLowerInvariant()).Select((word, index) => index == 0 ? word : CapitalizedTheFirstLetter(word)));
}
