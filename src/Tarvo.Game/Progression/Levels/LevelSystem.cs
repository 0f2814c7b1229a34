/*
 * Tracks two numbers: _rawLevelNum, an index into _levels, and LevelNum, the counter shown to the
 * player, which can run on past the list's length. RegisterInstance restores both from Prefs,
 * Advance and LoadPrev move them, and Save stores them. CreateLevel sets the index and raises
 * LevelLoaded, on which subscribers act. Load and the reload methods go through CreateLevel
 * without saving.
 */
using System.Globalization;
using Korvane.DebugTool;
using Korvane.Extensions;

namespace Tarvo.Progression;

/// <summary>Keeps the player's place in the level list. To load a level is to announce it; others build it.</summary>
public sealed class LevelSystem(
    IReadOnlyList<Level> levels,
    LevelSystem.LevelRepeatingType levelRepeating = LevelSystem.LevelRepeatingType.Restart,
    LevelSystem.LevelNumRepeatingType levelNumRepeating = LevelSystem.LevelNumRepeatingType.Count,
    int repeatLast = 10,
    bool isDebugEnabled = false,
    Level? debugLevel = null,
    Label? levelDebugText = null) : Singleton<LevelSystem>
{
    private const string SAVED_LEVEL_RAW_NUM_PREFIX = "saved_level_raw";
    private const string SAVED_LEVEL_NUM_PREFIX = "saved_level_num";

    // Leaves room for the 1 that is added when the counter is shown.
    private const int HighestLevelNum = int.MaxValue - 1;

    private readonly bool _isDebugEnabled = isDebugEnabled;
    private readonly Level? _debugLevel = debugLevel;
    private readonly LevelRepeatingType _levelRepeating = levelRepeating;
    private readonly LevelNumRepeatingType _levelNumRepeating = levelNumRepeating;
    /// <summary>
    /// Copies keep a later SetId on the caller's levels from changing the ids held here.
    /// </summary>
    private readonly Level[] _levels = levels.Count > 0
        ? [.. levels.Select(level => level.Copy())]
        : throw new ArgumentException("The list must hold a level.", nameof(levels));

    /// <summary>
    /// Field initialisers run in order, so an empty list has already thrown above; Clamp itself
    /// would throw on a range of 1 to 0.
    /// </summary>
    private readonly int _repeatLast = Math.Clamp(repeatLast, 1, levels.Count);
    private readonly Label? _levelDebugText = levelDebugText;
    private int _rawLevelNum;

    public event Action<Level>? LevelLoaded;

    public event Action? LevelNumChanged;

    /// <summary>Which level follows the last one.</summary>
    public enum LevelRepeatingType
    {
        Restart,
        Last,
        Random,
    }

    /// <summary>What the counter does past the last level.</summary>
    public enum LevelNumRepeatingType
    {
        Restart,
        Count,
    }

    /// <summary>The counter that the player sees, from 0.</summary>
    public int LevelNum { get; private set; }

    /// <summary>The current level's index in the list.</summary>
    public int RawLevelNum => _rawLevelNum;

    public string LevelNumPretty => (LevelNum + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With 10 levels, counters 0 to 9 are loop 1 and 10 begins loop 2.
    /// </summary>
    public int LoopNum => (LevelNum / _levels.Length) + 1;

    public Level Current => _levels[_rawLevelNum];

    /// <summary>When levels repeat at random, each read past the end draws anew.</summary>
    public Level Next => _levels[IntoList(_rawLevelNum + 1)];

    /// <summary>Moves on to the next level without loading it.</summary>
    public void IncreaseLevelNum()
    {
        Advance();
        Save();
    }

    [DTButton("Next Level", isOnMain: true)]
    [ContextCommand("Load Next")]
    public void LoadNext()
    {
        Advance();
        CreateLevel(_rawLevelNum);
        // Saved last, so if a LevelLoaded subscriber throws, the stored place stays as it was.
        Save();
    }

    [DTButton("Prev Level", isOnMain: true)]
    [ContextCommand("Load Prev")]
    public void LoadPrev()
    {
        _rawLevelNum = Math.Max(_rawLevelNum - 1, 0);
        LevelNum = Math.Max(LevelNum - 1, 0);
        CreateLevel(_rawLevelNum);
        Save();
    }

    [DTButton("Reload", isOnMain: true)]
    [ContextCommand("Reload")]
    public void ReloadCurrent() => Load(_rawLevelNum);

    public void ReloadCurrentFromBeginStage() => Load(_rawLevelNum);

    public void LoadLast() => Load(_rawLevelNum);

    /// <summary>An index outside the list loads the first level.</summary>
    public void Load(int index) => CreateLevel(index >= 0 && index < _levels.Length ? index : 0);

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        // The stored index may lie past the end if the list has become shorter: 12 in a list of 10
        // becomes 2 under Restart. Max guards the lower side, which IntoList does not check.
        _rawLevelNum = IntoList(Math.Max(Prefs.GetInt(SAVED_LEVEL_RAW_NUM_PREFIX), 0));
        LevelNum = Math.Clamp(Prefs.GetInt(SAVED_LEVEL_NUM_PREFIX), 0, HighestLevelNum);
        LevelNumChanged?.Invoke();
    }

    private int IntoList(int index) => index < _levels.Length ? index : GetLevelNumByRepeatingType(index);

    /// <summary>
    /// Reached only for an index past the end. Restart wraps it, so 10 in a list of 10 becomes 0,
    /// while Random ignores it.
    /// </summary>
    private int GetLevelNumByRepeatingType(int next) => _levelRepeating switch
    {
        LevelRepeatingType.Random => Rng.Range(0, _levels.Length),
        LevelRepeatingType.Last => (next % _repeatLast) + _levels.Length - _repeatLast,
        _ => next % _levels.Length,
    };

    private void Advance()
    {
        LevelNum = Math.Min(LevelNum + 1, HighestLevelNum);
        // Must look at the index before it moves below. On the last of 10 levels with LevelNum at
        // 9, the counter becomes 10; Count keeps that and shows 11, while Restart wraps it to 0.
        if (_rawLevelNum + 1 == _levels.Length && _levelNumRepeating != LevelNumRepeatingType.Count)
        {
            LevelNum %= _levels.Length;
        }

        _rawLevelNum = IntoList(_rawLevelNum + 1);
        LevelNumChanged?.Invoke();
    }

    private void CreateLevel(int index)
    {
        // The debug level is announced without touching the index, though Advance and LoadPrev
        // have already moved it by then.
        if (_isDebugEnabled && _debugLevel is not null)
        {
            LevelLoaded?.Invoke(_debugLevel);
            return;
        }

        // Set before the event, so that subscribers reading Current or RawLevelNum see the new
        // level. The index must already lie within the list, which Load and IntoList ensure.
        _rawLevelNum = index;
        _levelDebugText?.Text = Current.Id;
        LevelLoaded?.Invoke(Current);
    }

    private void Save()
    {
        Prefs.SetInt(SAVED_LEVEL_RAW_NUM_PREFIX, _rawLevelNum);
        Prefs.SetInt(SAVED_LEVEL_NUM_PREFIX, LevelNum);
    }
}
