using Korvane.Fillbox;

namespace Tarvo.Screens;

/// <summary>Shows the progress box as a round box with a percentage, and a button that opens it when it is full.</summary>
public sealed class UIFillbox(float fillTime = 1f) : Component
{
    private readonly float _fillTime = fillTime;
    [Inject] private readonly Fillbox _fillbox = null!;
    private float _progress;

    public required Label Text { get; init; }

    public View? OpenRewardButton { get; init; }

    /// <summary>The box's divisions for a goal of three.</summary>
    public required SceneObject Divider3 { get; init; }

    /// <summary>The box's divisions for any other goal.</summary>
    public required SceneObject Divider4 { get; init; }

    public void OnUseClick()
    {
        _fillbox.ReceiveReward();
        OpenRewardButton?.HideInstantly();
        _fillbox.Reset();
    }

    protected override void OnStart()
    {
        _fillbox.ProgressUpdated += OnProgressUpdated;
        _fillbox.TargetProgressChanged += SetUp;
        SetUp();
        Show(_fillbox.Progress);
    }

    protected override void OnDestroy()
    {
        _fillbox.ProgressUpdated -= OnProgressUpdated;
        _fillbox.TargetProgressChanged -= SetUp;
    }

    private void SetUp()
    {
        Divider3.SetActive(_fillbox.FillTimesToComplete == 3);
        Divider4.SetActive(_fillbox.FillTimesToComplete != 3);
        if (!_fillbox.IsFull)
        {
            OpenRewardButton?.HideInstantly();
        }
    }

    private void OnProgressUpdated()
    {
        SetUp();
        Tween.KillById(this);
        Tween.To(() => _progress, Show, _fillbox.Progress, _fillTime).WithId(this).OnComplete(OfferRewardIfFull);
    }

    private void OfferRewardIfFull()
    {
        if (_fillbox.IsFull)
        {
            OpenRewardButton?.Show();
        }
    }

    private void Show(float progress)
    {
        _progress = progress;
        Text.Text = $"{(int)MathF.Round(progress * 100f)}%";
    }
}
