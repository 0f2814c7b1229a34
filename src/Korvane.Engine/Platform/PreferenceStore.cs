namespace Korvane.Engine;

/// <summary>
/// Integers, floats and strings by key, in memory; a host derives from it to keep them. A key holds one value, and reading it
/// as another kind gives the default. Main thread only.
/// </summary>
public class PreferenceStore
{
    private readonly Dictionary<string, object> _values = [];

    /// <summary>Grows with every change.</summary>
    public long Revision { get; private set; }

    /// <summary>Set by <see cref="Wipe"/>: nothing more is stored.</summary>
    public bool IsWiped { get; private set; }

    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>Where the values were read from, as a message to the player would name it.</summary>
    public virtual string Origin => "memory";

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Deletes every value and refuses new ones, so that what runs on the way out cannot bring any back.</summary>
    public void Wipe()
    {
        _values.Clear();
        Revision++;
        IsWiped = true;
    }

    /// <summary>Writes the values out now, if this store keeps them anywhere.</summary>
    public virtual void Save()
    {
    }

    /// <summary>Called between frames, when the values agree with each other.</summary>
    protected internal virtual void OnFrameEnded()
    {
    }

    protected virtual void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!IsWiped && !value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            Revision++;
        }
    }

    private T Get<T>(string key, T defaultValue) => _values.GetValueOrDefault(key) is T value ? value : defaultValue;
}
