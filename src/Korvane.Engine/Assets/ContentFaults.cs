namespace Korvane.Engine;

/// <summary>Collects what is wrong with one file, naming each field by its whole path.</summary>
public sealed class ContentFaults
{
    private readonly string _file;
    private readonly string _path;
    private readonly List<ContentFault> _found;

    public ContentFaults(string file)
        : this(file, "", [])
    {
    }

    private ContentFaults(string file, string path, List<ContentFault> found) => (_file, _path, _found) = (file, path, found);

    public IReadOnlyList<ContentFault> All => _found;

    /// <summary>The same collection, seen from inside a field ("palette") or an item ("[2]").</summary>
    public ContentFaults Within(string field) => new(_file, PathOf(field), _found);

    public void Add(string field, string problem) => _found.Add(new ContentFault(_file, PathOf(field), problem));

    /// <summary>Adds the fault unless the condition holds, and answers whether it does.</summary>
    public bool Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            Add(field, problem);
        }

        return condition;
    }

    public bool RequirePositive(double value, string field) => Require(value > 0, field, "must be more than 0");

    public bool RequireNotNegative(double value, string field) => Require(value >= 0, field, "must not be negative");

    /// <summary>Faults each item of a list whose key repeats an earlier one.</summary>
    public void RequireUnique<TKey>(IEnumerable<TKey> keys, string list, string keyField)
    {
        var seen = new HashSet<TKey>();
        foreach (var (index, key) in keys.Index())
        {
            Require(seen.Add(key), $"{list}[{index}].{keyField}", $"'{key}' is used twice");
        }
    }

    public void ThrowIfAny()
    {
        if (_found.Count > 0)
        {
            throw new ContentException([.. _found]);
        }
    }

    private string PathOf(string field) =>
        _path.Length == 0 || field.Length == 0 || field[0] == '[' ? _path + field : $"{_path}.{field}";
}
