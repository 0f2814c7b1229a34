/*
 * Makes labels from identifiers by putting a space before each capital after the first character.
 * Input must not be empty, and DisplayPrivateVarString needs at least two characters, since it
 * drops the first whatever it is.
 */
using System.Globalization;

namespace Korvane.Extensions;

/// <summary>Turns names from code into labels.</summary>
public static class StringExtensions
{
    /// <summary>"_myFieldName" becomes "My Field Name".</summary>
    public static string DisplayPrivateVarString(this string privateName) =>
        privateName[1..].FirstCharToUpper().DisplayCamelCaseString();

    /// <summary>"myFieldName" becomes "my Field Name".</summary>
    public static string DisplayCamelCaseString(this string camelCase) =>
        camelCase[0] + string.Concat(camelCase.Skip(1).Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}"));

    /// <summary>
    /// The user's culture picks the capital: under Turkish rules "item" becomes "İtem".
    /// </summary>
    public static string FirstCharToUpper(this string input) => input switch
    {
        null => throw new ArgumentNullException(nameof(input)),
        "" => throw new ArgumentException("input cannot be empty", nameof(input)),
        _ => char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..],
    };
}
