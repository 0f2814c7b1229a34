using System.Text.Json.Serialization;

namespace Korvane.Extensions;

/// <summary>A dictionary that is stored as two parallel lists, so that its keys need not be texts.</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    internal List<TKey> _keys = [];
    internal List<TValue> _values = [];

    public virtual void BeforeSerialization()
    {
        _keys = [.. Keys];
        _values = [.. Values];
    }

    /// <summary>Rebuilds the pairs from the lists. Of two equal keys the later wins.</summary>
    public virtual void AfterDeserialization()
    {
        Clear();
        if (_keys.Count != _values.Count)
        {
            Log.Error($"there are {_keys.Count} _keys and {_values.Count} _values after deserialization. "
                + "Make sure that both key and value types are serializable.");
            return;
        }

        foreach (var (key, value) in _keys.Zip(_values))
        {
            this[key] = value;
        }
    }
}
