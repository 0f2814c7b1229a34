/*
 * Keeps one skin's state and saves its two flags in Prefs, under a key made from its id. SaveInfo
 * starts from the pairs that GetCurrentState gives, adds the flags and writes everything as one
 * string. LoadInfo reads that string back, takes the flags and hands all the pairs to
 * SetCurrentState. SkinSystem calls LoadInfo on a fresh copy, so authored flags stand wherever no
 * valid one was saved.
 */
using Tarvo.Progression;

namespace Korvane.SkinSystem;

/// <summary>An entry of the catalogue, which saves whether it is owned and whether it was turned down as a prize.</summary>
public abstract class Skin(
    string id, bool isIgnorePrefs, bool isAvailable, bool isPostponed, IReadOnlyList<string> groups, int orderNum)
{
    private const string SKIN_PREFIX = "Skin_";
    private const char VAL_SEPARATOR = '|';
    private const char PAIR_SEPARATOR = '#';
    private const string AVAILABLE_STR = "IsAvailable";
    private const string POSTPONED_STR = "IsPostponed";

    private readonly bool _isIgnorePrefs = isIgnorePrefs;
    private string _id = id;
    private bool _isAvailable = isAvailable;
    private bool _isPostponed = isPostponed;
    private IReadOnlyList<string> _groups = groups;

    public string Id => _id;

    public bool IsAvailable => _isAvailable;

    /// <summary>Left out of unique draws until no other candidate remains.</summary>
    public bool IsPostponed => _isPostponed;

    public IReadOnlyList<string> Groups => _groups;

    /// <summary>Plain skin rewards give the lowest number first.</summary>
    public int OrderNum { get; } = orderNum;

    public string IdPretty => $"{_id}_{SkinType}";

    public abstract SkinType SkinType { get; set; }

    /// <summary>
    /// The two flags alone give "IsAvailable#True|IsPostponed#False|". Nothing is escaped, so keys
    /// and values must not contain either separator.
    /// </summary>
    public static string SerializeInfo(IEnumerable<KeyValuePair<string, string>> info) =>
        string.Concat(info.Select(pair => $"{pair.Key}{PAIR_SEPARATOR}{pair.Value}{VAL_SEPARATOR}"));

    /// <summary>Skips whatever is not a pair. Of a repeated key, the last value counts.</summary>
    public static OrderedDictionary<string, string> DeserializeInfo(string serialized)
    {
        var info = new OrderedDictionary<string, string>();
        foreach (var piece in serialized.Split(VAL_SEPARATOR))
        {
            // The closing separator leaves an empty last piece, which splits into one part and is
            // skipped here.
            if (piece.Split(PAIR_SEPARATOR) is [var key, var value])
            {
                info[key] = value;
            }
        }

        return info;
    }

    /// <summary>
    /// The id is part of the Prefs key, so later loads and saves use another record.
    /// </summary>
    public void SetId(string id) => _id = id;

    public void SetGroup(string group) => _groups = [group];

    public void SetAvailable(bool isAvailable)
    {
        _isAvailable = isAvailable;
        SaveInfo();
    }

    public void SetPostponed(bool isPostponed)
    {
        _isPostponed = isPostponed;
        SaveInfo();
    }

    public void SaveInfo()
    {
        var info = GetCurrentState();
        // Written after the kind's own pairs, so the flags win over a pair of the same name.
        info[AVAILABLE_STR] = _isAvailable.ToString();
        info[POSTPONED_STR] = _isPostponed.ToString();
        SaveSerialized(SerializeInfo(info));
    }

    public void LoadInfo()
    {
        // Such a skin keeps its authored flags at load, though SaveInfo still writes them.
        if (_isIgnorePrefs)
        {
            return;
        }

        var info = DeserializeInfo(LoadSerialized());
        _isAvailable = ReadFlag(info, AVAILABLE_STR) ?? _isAvailable;
        _isPostponed = ReadFlag(info, POSTPONED_STR) ?? _isPostponed;
        SetCurrentState(info);
    }

    public string LoadSerialized() => Prefs.GetString(SKIN_PREFIX + _id);

    public void SaveSerialized(string serialized) => Prefs.SetString(SKIN_PREFIX + _id, serialized);

    public override string ToString() => IdPretty;

    /// <summary>
    /// A shallow copy: the flags are its own, while the group list is shared until SetGroup
    /// replaces it.
    /// </summary>
    internal Skin Copy() => (Skin)MemberwiseClone();

    /// <summary>What a kind of skin saves besides the two flags.</summary>
    protected virtual OrderedDictionary<string, string> GetCurrentState() => [];

    protected virtual void SetCurrentState(IReadOnlyDictionary<string, string> state)
    {
    }

    /// <summary>
    /// A missing key gives null, which TryParse turns down like any unreadable text, so the caller
    /// keeps its present value.
    /// </summary>
    private static bool? ReadFlag(IReadOnlyDictionary<string, string> info, string key) =>
        bool.TryParse(info.GetValueOrDefault(key), out var flag) ? flag : null;
}
