/*
 * Lets System.Text.Json keep a SerializableDictionary as an object with the lists _keys and
 * _values. The factory creates a Converter for the key and value types at hand. Writing fills the
 * lists through BeforeSerialization; reading sets them and has AfterDeserialization rebuild the
 * pairs.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Extensions;

/// <summary>Reads and writes a <see cref="SerializableDictionary{TKey, TValue}"/> as its two lists, running its hooks.</summary>
internal sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    /// <summary>
    /// A class derived from the dictionary does not match, as Converter's Read builds the base
    /// type.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Converter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>>
        where TKey : notnull
    {
        public override SerializableDictionary<TKey, TValue> Read(
            ref Utf8JsonReader reader,
            Type type,
            JsonSerializerOptions options)
        {
            var lists = JsonSerializer.Deserialize<Lists>(ref reader, options)!;
            // A missing list counts as empty. If the other one has items, the counts differ, and
            // the hook logs an error and leaves the dictionary empty.
            var dictionary = new SerializableDictionary<TKey, TValue> { _keys = lists.Keys ?? [], _values = lists.Values ?? [] };
            dictionary.AfterDeserialization();
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> map, JsonSerializerOptions options)
        {
            // The lists do not follow changes to the dictionary, so they must be refilled before
            // they are written.
            map.BeforeSerialization();
            JsonSerializer.Serialize(writer, new Lists(map._keys, map._values), options);
        }

        private sealed record Lists(
            [property: JsonPropertyName("_keys")] List<TKey>? Keys,
            [property: JsonPropertyName("_values")] List<TValue>? Values);
    }
}
