using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Shows the level counter after a prefix, following it as soon as a win moves it on.</summary>
public sealed class UILevelNumSetter(Label text) : Component
{
    private readonly Label _text = text;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    private string? _string;

    public void SetText(string text)
    {
        _string = text;
        Show();
    }

    protected override void OnStart()
    {
        _levelSystem.LevelNumChanged += Show;
        Show();
    }

    protected override void OnDestroy() => _levelSystem.LevelNumChanged -= Show;

    private void Show() => _text.Text = $"{_string} {_levelSystem.LevelNumPretty}";
}
