namespace Tarvo.Progression;

/// <summary>An amount that has been granted but not paid yet, saved so that closing the game does not lose it.</summary>
public sealed class Accumulator
{
    private readonly string _id;

    public Accumulator(string id)
    {
        _id = id;
        Load();
    }

    /// <summary>Setting it does not save.</summary>
    public int Value { get; set; }

    private string Key => "accumulated_" + _id;

    public void Load() => Value = Math.Max(Prefs.GetInt(Key), 0);

    public void Save() => Prefs.SetInt(Key, Value);

    public void Accumulate(int value)
    {
        Value = int.CreateSaturating((long)Value + value);
        Save();
    }

    public void Reset()
    {
        Value = 0;
        Save();
    }
}
