using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Scenes;

/// <summary>The main scene's screens, and the ways between them. Screens added later are drawn over earlier ones.</summary>
public sealed partial class MainFlow
{
    private const string MatchRunning = "MatchRunning";
    private const float WaitingSeconds = 0.6f;

    private readonly Canvas _canvas = Canvas.OnScreen("Screens");

    public MainFlow(SceneBuilder scene, GameplayController match, ProgressionConfig config)
    {
        scene.Add(_canvas.SceneObject);
        var wallet = AddMenu(scene, config);
        AddMatch(match);
        AddResults(config);
        AddWallet(wallet);
    }

    public FlowGraph Graph { get; } = new();

    private void AddMatch(GameplayController match)
    {
        var (hud, countdown) = (new HudScreen(), new CountdownScreen());
        var bar = _canvas.Add(hud.Bar);
        Graph.Add("Waiting", bar, _canvas.Add(countdown.Waiting)).After(WaitingSeconds, "Countdown");

        // The way out opens only after the start delay; a break before it would leave a match to start behind the menu.
        match.GameStarted += () => GameEvents.Raise(MatchRunning);
        Graph.Add("Countdown", bar, _canvas.Add(countdown.Go)).OnEnter(countdown.Countdown.StartCountdown).On(MatchRunning, "Match");

        FlowNode[] running =
        [
            Graph.Add("Match", bar, _canvas.Add(hud.LeaveButton)).On(HudScreen.LeaveClicked, "ConfirmLeave"),
            Graph.Add("ConfirmLeave", bar, _canvas.Add(new LeaveScreen().View))
                .On(LeaveScreen.StayClicked, "Match")
                .On(UiEvents.Break, UiNodes.Menu),
        ];
        Array.ForEach(running, node => node.On(UiEvents.Win, "Win").On(UiEvents.Lose, "Lose"));
    }

    /// <summary>These screens find their own ways on, to one another and back to the menu.</summary>
    private void AddResults(ProgressionConfig config)
    {
        Graph.Add("Win", _canvas.Add(new WinScreen().View));
        Graph.Add("Lose", _canvas.Add(new LoseScreen().View));
        Graph.Add(UiNodes.ReceiveReward, _canvas.Add(new PrizeScreen().View));
        Graph.Add(UiNodes.Chests, _canvas.Add(new ChestsScreen(config.Rewards, config.Currencies).View));
    }
}
