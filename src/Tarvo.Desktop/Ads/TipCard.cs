/*
 * Shows one tip over the whole screen and reports its course to the caller. Show builds the card
 * and adds it to a popup, and OnCreate then starts the countdown in Play. The reports come in the
 * order Displayed, ReceivedReward if a rewarded card runs its full time, and Hidden when either
 * button closes it.
 */
using Tarvo.Screens;
using Tarvo.Services;

namespace Tarvo.Desktop;

/// <summary>A tip that fills the screen for a moment. A rewarded one pays when its time is up, and can be left before.</summary>
internal sealed class TipCard : Component
{
    public const int Order = 600;

    private const float InterstitialSeconds = 2f;
    private const float RewardedSeconds = 3f;
    private const float PictureScale = 1.15f;

    private readonly bool _isRewarded;
    private readonly Action<AdEventKind> _report;
    private readonly View _view = Ui.View("TipCard");
    private readonly ProgressBar _bar;
    private readonly Button _finish;
    private readonly Button _close;

    private TipCard(Tip tip, bool isRewarded, Action<AdEventKind> report)
    {
        (_isRewarded, _report) = (isRewarded, report);
        _view.Add(Ui.Backdrop(raysY: 330f));
        _view.Add(Ui.Row(20f, Ui.Icon("bulb", 84f, Theme.Gold), Ui.Label("TIP", Theme.Large, Theme.Gold))
            .At(Anchor.Top, y: -190f));
        _view.Add(Picture(tip).At(Anchor.Center, y: 330f));
        _view.Add(Ui.Label(tip.Title, Theme.Heading).At(Anchor.Center, y: -100f));
        _view.Add(Ui.Label(tip.Text, Theme.Paragraph, Theme.Quiet).Sized(860f, 210f).At(Anchor.Center, y: -280f));
        _bar = _view.Add(Ui.Bar(Theme.Gold, 660f, 36f, Theme.Panel).At(Anchor.Bottom, y: 470f));
        _finish = _view.Add(Ui.Button("Finish ad", Theme.Go, Close).At(Anchor.Bottom, y: 310f));
        _close = _view.Add(Ui.IconButton("close", Close).Named("Close ad").At(Anchor.TopRight, -90f, -90f));
    }

    public static void Show(Tip tip, bool isRewarded, Action<AdEventKind> report)
    {
        var card = new TipCard(tip, isRewarded, report);
        Ui.Popup(card._view, Order).Add(card).SceneObject.KeepAcrossLoads();
    }

    protected override void OnCreate() => StartRoutine(Play());

    private static Image Picture(Tip tip)
    {
        var board = Ui.Panel(Theme.Sand, 64f).Sized(940f, 640f);
        foreach (var piece in tip.Picture)
        {
            var image = board.Add(Image.Create("Piece", piece.Sprite, piece.Tint).At(Anchor.Center, piece.At.X, piece.At.Y));
            // Only the sprite grows by PictureScale, not its distance from the middle: a piece of
            // scale 2 is drawn at 2.3 in its given place.
            image.Transform.LocalScale = new Vector3(piece.Scale * PictureScale);
            image.Transform.LocalRotation = Rotations.AboutZ(piece.Angle);
        }

        return board;
    }

    private IEnumerator<Wait> Play()
    {
        // A rewarded card can be closed from the start, at the cost of the reward. An interstitial
        // holds both buttons back until its time is up.
        _report(AdEventKind.Displayed);
        (_finish.IsInteractable, _close.IsInteractable) = (false, _isRewarded);
        var duration = _isRewarded ? RewardedSeconds : InterstitialSeconds;
        // With 2.4 of 3 seconds left the bar stands at 0.2 and the caption says 3. Rounding up
        // keeps the caption from showing 0 while the button is still off.
        for (var left = duration; left > 0f; left -= Time.Delta)
        {
            _bar.Progress = 1f - (left / duration);
            _finish.Caption().Text = $"{(_isRewarded ? "Reward" : "Continue")} in {(int)MathF.Ceiling(left)}";
            yield return Wait.NextFrame;
        }

        _bar.Progress = 1f;
        _finish.Caption().Text = _isRewarded ? "Collect reward" : "Continue";
        _finish.IsInteractable = _close.IsInteractable = true;
        // The reward is reported when the time is up, not at the press of a button, so from here
        // on either button leaves with it.
        if (_isRewarded)
        {
            _report(AdEventKind.ReceivedReward);
        }
    }

    private void Close()
    {
        // Without this stop, the countdown of a card left early could go on and report a reward
        // after Hidden.
        StopAllRoutines();
        _view.Hide();
        _report(AdEventKind.Hidden);
    }
}
