using System.Text.RegularExpressions;

namespace Mirelo.Consent;

/// <summary>Converts Devanagari for fonts in the Kruti Dev encoding, which take its shapes in the order drawn.</summary>
public static partial class UnicodeToKruti
{
    private const string NuktaBases = "कखगजडढफयनरळ";
    private const string NuktaLetters = "\u0958\u0959\u095A\u095B\u095C\u095D\u095E\u095F\u0929\u0931\u0934";
    private const string Consonant = @"[\u0915-\u0939\u0958-\u095F]\u093C?";
    private const string Cluster = $@"(?:{Consonant}\u094D)*{Consonant}";

    private static readonly string[] array_one;
    private static readonly string[] array_two;

    static UnicodeToKruti()
    {
        array_one = [.. KrutiDevTable.Pairs.Select(pair => pair.Unicode)];
        array_two = [.. KrutiDevTable.Pairs.Select(pair => pair.Kruti)];
    }

    public static string Convert(string unicode_substring)
    {
        var text = Alternate(Alternate(unicode_substring, "'", "^", "*"), "\"", "Þ", "ß");
        foreach (var (letter, composed) in NuktaBases.Zip(NuktaLetters))
        {
            text = text.Replace($"{letter}\u093C", $"{composed}");
        }

        text = ShortI().Replace(text, "f$1");
        text = Reph().Replace(text, "$1Z");

        // The blank lets a virama at the very end be told from a half form, as at the end of any other word.
        text += " ";
        for (var i = 0; i < array_one.Length; i++)
        {
            text = text.Replace(array_one[i], array_two[i]);
        }

        return text[..^1];
    }

    public static string ReplaceFirstOccurrence(string Source, string Find, string Replace)
    {
        var index = Source.IndexOf(Find, StringComparison.Ordinal);
        return index < 0 ? Source : Source[..index] + Replace + Source[(index + Find.Length)..];
    }

    /// <summary>The text as a font needs it: converted for a Kruti Dev font, and as it is for any other.</summary>
    internal static string For(Font? font, string text) => font?.Encoding == FontEncoding.KrutiDev ? Convert(text) : text;

    private static string Alternate(string text, string quote, string opening, string closing)
    {
        for (var opens = true; text.Contains(quote); opens = !opens)
        {
            text = ReplaceFirstOccurrence(text, quote, opens ? opening : closing);
        }

        return text;
    }

    [GeneratedRegex($@"({Cluster})\u093F")]
    private static partial Regex ShortI();

    [GeneratedRegex($@"(?<!^)\u0930\u094D({Cluster}[\u093E-\u094C\u0901\u0902]*)")]
    private static partial Regex Reph();
}
