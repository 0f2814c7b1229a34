/*
 * Builds a ContentFault from the file, the field's path and a short problem, mostly by matching
 * the message text of System.Text.Json. The matches therefore depend on the library's English
 * wording and need checking when it changes. Messages from the project's own converters match none
 * of the patterns and pass through as they are.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Korvane.Engine;

/// <summary>Turns the JSON reader's errors, which speak of the program's types, into words for a designer.</summary>
internal static partial class JsonFaults
{
    public static ContentFault Describe(string file, JsonException error)
    {
        var field = FieldOf(error.Path ?? "");
        var message = error.Message.Split(" Path: ")[0];
        // The path leads to the object that lacks the field, so the first name listed is appended:
        // "nodes[2]" and "views" give "nodes[2].views". At the root the leading dot is trimmed.
        if (MissingField().Match(message) is { Success: true } missing)
        {
            return new ContentFault(file, $"{field}.{missing.Groups[1].Value}".TrimStart('.'), "is missing");
        }

        // Syntax errors wrap an inner JsonException and are tested first. LineNumber counts from
        // zero, hence the added one.
        var problem = message switch
        {
            _ when error.InnerException is JsonException => $"is not valid JSON (line {error.LineNumber + 1})",
            _ when message.Contains("could not be mapped", StringComparison.Ordinal) => "is not a known field",
            _ when message.Contains("doesn't allow", StringComparison.Ordinal) => "must not be null",
            _ when message.StartsWith("Duplicate", StringComparison.Ordinal) => "is given twice",
            _ when message.Contains("could not be converted", StringComparison.Ordinal) => "holds the wrong kind of value",
            _ => message.TrimEnd('.'),
        };
        return new ContentFault(file, field, problem);
    }

    /// <summary>For an object of an abstract type that does not name its kind. Only the message has the path.</summary>
    public static ContentFault DescribeMissingKind(string file, NotSupportedException error) =>
        new(file, FieldOf(PathInMessage().Match(error.Message).Groups[1].Value), error.Message.Split(" Path: ")[0].TrimEnd('.'));

    /// <summary>
    /// "$.nodes[2].name" becomes "nodes[2].name", and the root "$" becomes empty.
    /// </summary>
    private static string FieldOf(string path) => path.TrimStart('$').TrimStart('.');

    [GeneratedRegex("missing required properties[^']*'([^']+)'")]
    private static partial Regex MissingField();

    [GeneratedRegex(@"Path: (\S+)")]
    private static partial Regex PathInMessage();
}
