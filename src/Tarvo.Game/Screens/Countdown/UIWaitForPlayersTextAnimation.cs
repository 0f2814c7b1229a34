namespace Tarvo.Screens;

/// <summary>A waiting text with three dots, of which a white one runs along for as long as the object lives.</summary>
public sealed class UIWaitForPlayersTextAnimation(Label text, float delay = 0.1f) : Component
{
    private static readonly string[] Dots = ["<color=white>.</color>..", ".<color=white>.</color>.", "..<color=white>.</color>"];

    private readonly Label _text = text;
    private readonly float _delay = delay;

    public string TEXT { get; private set; } = "WAIT FOR PLAYERS";

    public void SetText(string text) => TEXT = text;

    protected override void OnStart()
    {
        var sequence = new Sequence().WithId(this).LoopForever();
        foreach (var dots in Dots)
        {
            sequence.ThenCall(() => _text.Text = TEXT + dots).ThenWait(_delay);
        }
    }
}
