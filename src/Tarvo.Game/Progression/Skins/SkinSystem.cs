/*
 * Holds a working copy of each skin by id, and the worn skin of each type. OnCreate copies the
 * references and loads their saved state before it restores the selection, because restoring looks
 * skins up by id. SelectSkin updates the worn skin, saves the ids of all worn skins and raises
 * SkinSelected, during start-up as well.
 */
using Korvane.Extensions;
using Tarvo.Progression;

namespace Korvane.SkinSystem;

/// <summary>Knows every skin and which ones the player wears. It hands out its own copies and never changes the assets.</summary>
public sealed class SkinSystem(IReadOnlyList<Skin> skinReferences, IReadOnlyList<Skin> skinByDefault) : Component
{
    private const string CURRENT_SKIN_PREFS = "current_skin";

    private readonly IReadOnlyList<Skin> _skinReferences = skinReferences;
    private readonly IReadOnlyList<Skin> _skinByDefault = skinByDefault;
    private readonly OrderedDictionary<SkinType, Skin> _currentSkins = [];
    private readonly OrderedDictionary<string, Skin> _skinsDict = [];

    public event Action<Skin>? SkinSelected;

    public Skin[] Current => [.. _currentSkins.Values];

    /// <summary>The skin of one kind that the player wears.</summary>
    public T GetCurrent<T>()
        where T : Skin => _currentSkins.Values.OfType<T>().First();

    public Skin[] GetSkins() => [.. _skinsDict.Values];

    public Skin[] GetSkins(Filter filter) => [.. _skinsDict.Values.Where(filter.Matches)];

    /// <summary>
    /// Looked up by id so that callers get the loaded copies, not the references.
    /// </summary>
    public Skin[] GetDefaultSkins() => [.. _skinByDefault.Select(skin => GetSkinById(skin.Id))];

    public Skin GetSkinById(string id) => _skinsDict[id];

    /// <summary>
    /// Compares references, so another copy with the same id does not count as selected.
    /// </summary>
    public bool IsSelected(Skin skin) => _currentSkins.GetValueOrDefault(skin.SkinType) == skin;

    public bool IsNewContentAvailable() => _skinsDict.Values.Any(skin => !skin.IsAvailable);

    /// <summary>Wears a skin, owned or not.</summary>
    public void SelectSkin(Skin skin)
    {
        _currentSkins[skin.SkinType] = skin;
        PrefsExtensions.SetStringArray(CURRENT_SKIN_PREFS, [.. _currentSkins.Values.Select(current => current.Id)]);
        SkinSelected?.Invoke(skin);
    }

    protected override void OnCreate()
    {
        foreach (var asset in _skinReferences)
        {
            var copy = asset.Copy();
            copy.LoadInfo();
            // Throws on a repeated id, so ids must be unique across all types.
            _skinsDict.Add(copy.Id, copy);
        }

        var isRestored = TryRestoreSelection();
        foreach (var skin in GetDefaultSkins())
        {
            // After a failed restore each default replaces what was selected. After a successful
            // one it only fills a gap, as when two of three saved ids are fighters and one type is
            // left without a skin.
            if (!isRestored || !_currentSkins.ContainsKey(skin.SkinType))
            {
                SelectSkin(skin);
            }
        }
    }

    private bool TryRestoreSelection()
    {
        if (!PrefsExtensions.TryGetStringArray(CURRENT_SKIN_PREFS, out var ids))
        {
            Log.Warning($"The saved value \"{CURRENT_SKIN_PREFS}\" in {Prefs.Origin} is not valid; the default skins are used.");
            return false;
        }

        // One id is expected for each default, and any other count rejects the whole selection.
        if (ids.Length != _skinByDefault.Count)
        {
            return false;
        }

        foreach (var id in ids)
        {
            if (!_skinsDict.TryGetValue(id, out var skin))
            {
                return false;
            }

            // This saves the selection while it is still partial, which does not disturb the loop
            // because ids was read beforehand.
            SelectSkin(skin);
        }

        return true;
    }
}
