/*
 * Turns the game's values into the indented JSON bytes of a save and back, without touching the
 * disk. Write sorts the entries and passes over them once per section, and the section is what
 * later tells Read the type of a value. Read tells two kinds of damage apart: a text that fails as
 * a whole gives null, while a single bad value is reported through the callback and left out of
 * the result.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Tarvo.Desktop;

/// <summary>The text of a save: <c>{"ints":{...},"floats":{...},"strings":{...}}</c>.</summary>
internal static class SaveFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        // Ordinal order makes the bytes depend on the values alone, not on the order they come in
        // or on the culture.
        var sorted = values.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToArray();
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            // A section is written even when it has no entries, so a save of no values still
            // passes HasShape, which refuses a bare {}.
            WriteSection<int>(json, Ints, sorted, json.WriteNumber);
            WriteSection<float>(json, Floats, sorted, (key, value) => WriteFloat(json, key, value));
            WriteSection<string>(json, Strings, sorted, json.WriteString);
            json.WriteEndObject();
        }

        // Taken only after the using block, since disposing the writer flushes its last bytes into
        // the buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The values of a save, or null if it is truncated, garbled or of another shape. A bad value is left out.</summary>
    public static Dictionary<string, object>? Read(byte[] bytes, Action<string> onBadValue)
    {
        var byteOrderMark = Encoding.UTF8.Preamble;
        // The JSON parser refuses a byte order mark, which an editor may have put there, so it is
        // skipped.
        var text = bytes.AsMemory(bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0);
        try
        {
            using var document = JsonDocument.Parse(text);
            return Utf8.IsValid(bytes) && HasShape(document.RootElement) ? ReadValues(document.RootElement, onBadValue) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    // A section under a garbled name must not pass for an empty one: the next save would lose all that was in it.
    private static bool HasShape(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object
        && root.GetPropertyCount() > 0
        && root.EnumerateObject().All(section =>
            section is { Name: Ints or Floats or Strings, Value.ValueKind: JsonValueKind.Object });

    private static Dictionary<string, object> ReadValues(JsonElement root, Action<string> onBadValue)
    {
        var values = new Dictionary<string, object>();
        foreach (var section in root.EnumerateObject())
        {
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (ReadValue(section.Name, entry.Value) is { } value)
                {
                    // Names share one dictionary across sections, so the last entry of a name
                    // wins.
                    values[entry.Name] = value;
                }
                else
                {
                    onBadValue(entry.Name);
                }
            }
        }

        return values;
    }

    /// <summary>
    /// Null marks a bad value: 2147483648 under ints overflows, and 1e400 under floats reads as
    /// infinity.
    /// </summary>
    private static object? ReadValue(string section, JsonElement value) => (section, value.ValueKind) switch
    {
        (Ints, JsonValueKind.Number) when value.TryGetInt32(out var whole) => whole,
        (Floats, JsonValueKind.Number) when value.TryGetSingle(out var real) && float.IsFinite(real) => real,
        (Strings, JsonValueKind.String) => value.GetString(),
        _ => null,
    };

    private static void WriteSection<T>(
        Utf8JsonWriter json, string name, KeyValuePair<string, object>[] values, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
            {
                write(key, typed);
            }
        }

        json.WriteEndObject();
    }

    // JSON has no infinity and no NaN, and a later launch is better off with the default than with either.
    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber(key, value);
        }
    }
}
