/*
 * Wraps an array in a private record to write it and unwraps that record to read it back; JSON
 * null, or an object without Items, reads as null.
 */
using System.Text.Json;

namespace Korvane.Extensions;

/// <summary>Arrays as JSON objects with the one member "Items".</summary>
public static class JsonExtensions
{
    /// <summary>
    /// Without IncludeFields, elements that keep their data in public fields would lose it.
    /// </summary>
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Indented : Compact);

    public static T[]? FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Items;

    private sealed record Wrapper<T>(T[]? Items);
}
