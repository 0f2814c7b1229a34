using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korvane.Engine;

/// <summary>Walks a loaded asset, rejecting nulls in its lists and letting each <see cref="IValidated"/> part speak.</summary>
internal static class AssetValidator
{
    /// <summary>Answers false when the value holds a null, in which case its own rules are not run over it.</summary>
    public static bool Check(object? value, ContentFaults faults, JsonSerializerOptions options)
    {
        if (value is null)
        {
            faults.Add("", "must not be null");
            return false;
        }

        var isWhole = true;
        foreach (var (field, part) in PartsOf(value, options.GetTypeInfo(value.GetType())))
        {
            if (part is not (float or int or bool or string or Vector2 or Vector3))
            {
                isWhole &= Check(part, faults.Within(field), options);
            }
        }

        if (isWhole && value is IValidated validated)
        {
            validated.Validate(faults);
        }

        return isWhole;
    }

    private static IEnumerable<(string Field, object? Part)> PartsOf(object value, JsonTypeInfo type) => type.Kind switch
    {
        JsonTypeInfoKind.Object => type.Properties
            .Select(property => (property.Name, Part: property.Get?.Invoke(value)))
            .Where(field => field.Part is not null),
        JsonTypeInfoKind.Dictionary when value is IDictionary map => map.Keys.Cast<object>().Select(key => ($"{key}", map[key])),
        JsonTypeInfoKind.Enumerable when value is IEnumerable list => list.Cast<object?>().Select((item, i) => ($"[{i}]", item)),
        _ => [],
    };
}
