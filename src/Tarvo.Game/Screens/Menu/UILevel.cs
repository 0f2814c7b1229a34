using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Shows, on the label beside it, the number of the level that was last loaded.</summary>
public sealed class UILevel(string prefix = "Level: ") : Component
{
    private readonly string _prefix = prefix;
    private Label _text = null!;

    private static LevelSystem Levels => LevelSystem.Instance!;

    protected override void OnCreate() => _text = SceneObject.Get<Label>();

    protected override void OnStart()
    {
        Levels.LevelLoaded += OnLevelLoaded;
        Show();
    }

    protected override void OnDestroy() => Levels.LevelLoaded -= OnLevelLoaded;

    private void OnLevelLoaded(Level level) => Show();

    private void Show() => _text.Text = _prefix + Levels.LevelNumPretty;
}
