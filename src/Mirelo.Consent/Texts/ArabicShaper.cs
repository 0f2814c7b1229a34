using System.Text;
using System.Text.RegularExpressions;

namespace Mirelo.Consent;

/// <summary>Turns Arabic as it is typed into joined forms in display order. Latin words and numbers stay readable.</summary>
public static partial class ArabicShaper
{
    private const string Brackets = "()[]{}<>«»";
    private const char HinduZero = '\u0660';
    private const string Mark = @"[\u064B-\u065F\u0670]";
    private const string Word = @"[0-9A-Za-z\u00C0-\u052F\u0660-\u0669]";

    // A Latin name runs on over blanks and punctuation; a number only over its own separators.
    private const string LeftToRight = $@"(?=\p{{L}}){Word}+(?:[ .,:&'/_-]+{Word}+)*|{Word}+(?:[.,:/]{Word}+)*";

    /// <summary>For short texts: without vowel marks, and with Hindu digits except within a Latin name.</summary>
    public static string Shape(string text) => ShapeRightToLeft(LatinRun().Replace(VowelMark().Replace(text, ""), ToHinduDigits));

    /// <summary>For running text: every line reads from the right, with its vowel marks and digits as written.</summary>
    public static string ShapeRightToLeft(string text) =>
        string.Join('\n', text.Split('\n').Select(line => ToDisplayOrder(Join(line))));

    private static string ToHinduDigits(Match run) => run.Value.Any(char.IsLetter)
        ? run.Value
        : string.Concat(run.Value.Select(each => char.IsAsciiDigit(each) ? (char)(HinduZero + each - '0') : each));

    private static string Join(string line)
    {
        var letters = ReadLetters(line);
        var joined = new StringBuilder();
        for (var i = 0; i < letters.Count; i++)
        {
            var (letter, marks) = letters[i];
            var afterJoin = i > 0 && letters[i - 1].Letter.JoinsNext && letter.JoinsPrevious;
            var beforeJoin = i + 1 < letters.Count && letter.JoinsNext && letters[i + 1].Letter.JoinsPrevious;
            joined.Append(letter.Form(afterJoin, beforeJoin)).Append(marks);
        }

        return joined.ToString();
    }

    private static List<(ArabicLetter Letter, string Marks)> ReadLetters(string line)
    {
        var letters = new List<(ArabicLetter Letter, string Marks)>();
        foreach (var character in line)
        {
            if (letters.Count > 0 && VowelMark().IsMatch([character]))
            {
                letters[^1] = (letters[^1].Letter, letters[^1].Marks + character);
            }
            else if (letters.Count > 0 && ArabicLetter.Ligature(letters[^1].Letter.Plain, character) is { } ligature)
            {
                letters[^1] = (ligature, letters[^1].Marks);
            }
            else
            {
                letters.Add((ArabicLetter.Of(character), ""));
            }
        }

        return letters;
    }

    private static string ToDisplayOrder(string line) =>
        string.Concat(DisplayUnit().Matches(line).Select(unit => Mirror(unit.Value)).Reverse());

    private static string Mirror(string unit) =>
        unit is [var only] && Brackets.IndexOf(only) is >= 0 and var index ? Brackets[index ^ 1].ToString() : unit;

    [GeneratedRegex(Mark)]
    private static partial Regex VowelMark();

    [GeneratedRegex(LeftToRight)]
    private static partial Regex LatinRun();

    [GeneratedRegex($@"{LeftToRight}|[\uD800-\uDBFF].|.{Mark}*")]
    private static partial Regex DisplayUnit();
}
