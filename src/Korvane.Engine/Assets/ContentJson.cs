/*
 * Reads JSON bytes into typed assets and writes assets as text, with the same options in both
 * directions. Read parses first, turns the serializer's exceptions into ContentException through
 * JsonFaults, and only then lets AssetValidator check the finished object.
 * KeepStoredPropertiesOnly adjusts each type's contract when the serializer first builds it.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korvane.Engine;

/// <summary>The strict JSON of content files: camelCase, enums by name, nothing unknown, repeated, missing or null.</summary>
internal static class ContentJson
{
    /// <summary>
    /// Converters listed here take precedence over the built-in ones, and the fixed line ending
    /// gives the same text on every platform.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        AllowOutOfOrderMetadataProperties = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredPropertiesOnly } },
        Converters =
        {
            new EnumNameConverter(),
            new NumberConverter<int>("must be a whole number"),
            new NumberConverter<float>("must be a number"),
            new TextConverter<Color>(Color.Hex, color => color.ToString()),
            new TextConverter<Sprite>(Content.Sprite, sprite => sprite.Name),
            new TextConverter<Material>(Content.Material, material => material.Name),
            new TextConverter<Font>(Content.Font, font => font.Name),
            new VectorConverter<Vector2>(2, 2, v => new Vector2(v.X, v.Y), v => new Vector3(v, 0f)),
            new VectorConverter<Vector3>(2, 3, v => v, v => v),
        },
    };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xef, 0xbb, 0xbf];

    public static T Read<T>(string file, ReadOnlySpan<byte> json)
    {
        T asset;
        try
        {
            // The reader does not accept a byte order mark, so it is cut off. A null result means
            // that the whole file is the literal null.
            asset = JsonSerializer.Deserialize<T>(json.StartsWith(ByteOrderMark) ? json[ByteOrderMark.Length..] : json, Options)
                ?? throw new ContentException(file, "", "must not be null");
        }
        catch (JsonException error)
        {
            throw new ContentException([JsonFaults.Describe(file, error)]);
        }
        catch (NotSupportedException error)
        {
            throw new ContentException([JsonFaults.DescribeMissingKind(file, error)]);
        }

        var faults = new ContentFaults(file);
        // The rules run after parsing has succeeded, so Validate methods see complete objects, and
        // faults are thrown together once the check is over.
        AssetValidator.Check(asset, faults, Options);
        faults.ThrowIfAny();
        return asset;
    }

    public static string Write<T>(T asset) => JsonSerializer.Serialize(asset, Options) + "\n";

    // A computed property is neither written nor accepted, and an absent optional value is left out.
    private static void KeepStoredPropertiesOnly(JsonTypeInfo type)
    {
        // Going backwards keeps the indexes still to be visited valid when RemoveAt shifts the
        // later entries down.
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var property = type.Properties[i];
            // A get-only property filled through a constructor parameter has no setter but does
            // have an associated parameter, so it stays.
            if (property.Set is null && property.AssociatedParameter is null)
            {
                type.Properties.RemoveAt(i);
            }
            else if (!property.IsRequired && property.IsSetNullable)
            {
                // A required property is still written when null, because leaving it out would
                // make the file fail as incomplete. An existing condition on the property is kept.
                property.ShouldSerialize ??= (_, value) => value is not null;
            }
        }
    }
}
