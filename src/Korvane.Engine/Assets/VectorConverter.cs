/*
 * Carries every vector through a Vector3, with narrow and widen converting to and from T, so one
 * loop serves both sizes; a list may hold from fewest to most numbers when read, and is written
 * with exactly most.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Engine;

/// <summary>Stores a vector as a list of numbers on one line. A point in the plane may leave out its z.</summary>
internal sealed class VectorConverter<T>(int fewest, int most, Func<Vector3, T> narrow, Func<T, Vector3> widen) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var vector = Vector3.Zero;
        var count = 0;
        var isList = reader.TokenType == JsonTokenType.StartArray;
        while (isList && reader.Read() && reader.TokenType == JsonTokenType.Number && count < most
            && reader.TryGetSingle(out var number) && float.IsFinite(number))
        {
            vector[count++] = number;
        }

        // The loop stops at the first token it cannot take, and only a closing bracket passes
        // here. With most at 2, [1, 2, 3] stops on the 3 and is refused.
        return reader.TokenType == JsonTokenType.EndArray && count >= fewest
            ? narrow(vector)
            : throw new JsonException($"must be a list of {most} numbers");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var vector = widen(value);
        var numbers = Enumerable.Range(0, most).Select(axis => JsonSerializer.Serialize(vector[axis]));
        // Raw output keeps the list on one line although the options ask for indentation.
        writer.WriteRawValue($"[{string.Join(", ", numbers)}]");
    }
}
