using Korvane.Extensions;
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Korvane.Bot;

/// <summary>
/// Drives the bots on and below its object, which are all of one generation: hands them each level, picks their preset from the
/// difficulty ladder, and starts and stops them with the match.
/// </summary>
public sealed partial class BotInitializator(
    BotInitializator.Presets[] presets,
    bool isDebugEnabled = false,
    BasePreset? debugPreset = null,
    int lowLevelPresetEveryFights = 3) : Component, IBotDriver, IBotLadder
{
    /// <summary>The preset name of a match without a driven bot: first-generation bots have no presets.</summary>
    public const string NoPreset = "None";

    private readonly Presets[] _presets = presets;
    private readonly bool _isDebugEnabled = isDebugEnabled;
    private readonly int _lowLevelPresetEveryFights = lowLevelPresetEveryFights;
    [Inject] private readonly LevelController _levelController = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    private BasePreset? _debugPreset = debugPreset;
    private BaseBot[] _bots = [];

    /// <summary>The drivers of a scene share one saved ladder, so all but one of them only follow it.</summary>
    public bool MovesLadder { get; init; } = true;

    public BaseBot CurrentBot => _bots[0];

    public string PresetName => _bots.Length > 0 ? CurrentBot.PresetName : NoPreset;

    public void SetDebugPreset(BasePreset? preset) => _debugPreset = preset;

    protected override void OnCreate() => _bots = SceneObject.FindAllInChildren<BaseBot>();

    protected override void OnStart()
    {
        _levelController.LevelChanged += OnLevelChanged;
        _gameplayController.GameStopped += OnGameStopped;
        _gameplayController.GameStarted += OnGameStarted;

        // The level controller may have started first and had its level ready at once.
        if (_levelController.CurrentLevel is { } level)
        {
            OnLevelChanged(level);
        }
    }

    protected override void OnDestroy()
    {
        _levelController.LevelChanged -= OnLevelChanged;
        _gameplayController.GameStopped -= OnGameStopped;
        _gameplayController.GameStarted -= OnGameStarted;
    }

    private void OnLevelChanged(LevelInfo level) => Array.ForEach(_bots, bot => bot.SetBuildings(level.Buildings));

    private void OnGameStarted()
    {
        var preset = _isDebugEnabled ? _debugPreset : DrawPreset();
        Array.ForEach(_bots, bot => bot.SetPreset(preset));
        Array.ForEach(_bots, bot => bot.Initialize());
    }

    private void OnGameStopped(GameplayController.StopType type)
    {
        Array.ForEach(_bots, bot => bot.Stop());
        var hasPlayerWon = type switch
        {
            GameplayController.StopType.Win => true,
            GameplayController.StopType.Lose or GameplayController.StopType.Break => false,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

        if (MovesLadder)
        {
            MoveLadder(hasPlayerWon);
        }
    }

    private BasePreset DrawPreset()
    {
        var cells = _presets[IsLowLevelFight ? GetPrevLevel(BotLevel) : BotLevel].Preset;
        return cells[RandomExtensions.IndexByWeight([.. cells.Select(cell => cell.Weight)])].Preset;
    }
}
