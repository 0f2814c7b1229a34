/*
 * Supplies a converter for each enum type that the serializer meets. Flags enums go to the
 * library's string converter with integers refused, and other enums to an Of<T> built for the
 * type. Of<T> compares the text with the member names before it parses, and treats dictionary keys
 * by the same rule as values.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvane.Engine;

/// <summary>Stores an enum by the name of one member, in any case. Only flags may list several.</summary>
internal sealed class EnumNameConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enum type is known only at run time, so the generic converter has to be made through
    /// reflection.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert.IsDefined(typeof(FlagsAttribute), inherit: false)
            ? new JsonStringEnumConverter(allowIntegerValues: false).CreateConverter(typeToConvert, options)
            : (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(typeToConvert))!;

    private sealed class Of<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // GetString throws on a number token, so other tokens become null, which matches no
            // name and ends in the same error as a wrong name.
            var text = reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName ? reader.GetString() : null;
            // Enum.Parse alone would also take "3" or a list such as "A, B"; the comparison with
            // the names keeps both out.
            return Enum.GetNames<T>().Contains(text, StringComparer.OrdinalIgnoreCase)
                ? Enum.Parse<T>(text!, ignoreCase: true)
                : throw new JsonException($"must be one of {string.Join(", ", Enum.GetNames<T>())}");
        }

        /// <summary>
        /// A dictionary key arrives as a PropertyName token, which Read accepts alongside String.
        /// </summary>
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Read(ref reader, typeToConvert, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());
    }
}
