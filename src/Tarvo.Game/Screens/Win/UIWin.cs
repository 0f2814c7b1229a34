using Korvane.Currency;
using Korvane.Fillbox;
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>
/// Grants a win's rewards and advances the progress box. The rewards stay pending, and saved, until the player leaves this
/// screen by a button or starts the game again; moving on to a prize or the chests does not pay them.
/// </summary>
public sealed class UIWin : Component
{
    private const string SOFT_ID = CurrencyTypes.Soft;
    private const string RATING_ID = CurrencyTypes.Rating;
    private const string KEYS_ID = CurrencyTypes.Keys;
    private const int KeysForChests = 2;
    private const float MoveOnDelay = 1.65f;

    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly Economy _economy = null!;
    [Inject] private readonly Advertisement _advertisement = null!;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    [Inject] private readonly Fillbox _fillbox = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;
    private Currency _soft = null!;
    private Currency _rating = null!;
    private Currency _keys = null!;
    private Accumulator _softAccumulator = null!;
    private Accumulator _ratingAccumulator = null!;
    private bool _isFilledOnShow;
    private bool _isMultiplied;

    public required DigitTextUIElementAnimation RatingText { get; init; }

    public required DigitTextUIElementAnimation RewardText { get; init; }

    /// <summary>The way out once the reward has been multiplied.</summary>
    public required UIElementAnimation Continue { get; init; }

    public required SceneObject NoThanksButton { get; init; }

    public required SceneObject IncreaseRewardButton { get; init; }

    /// <summary>Run when the offer is shown.</summary>
    public required IReadOnlyList<UIElementAnimation> Animations { get; init; }

    public required Label IncreaseText { get; init; }

    /// <summary>Accounts for the times when the wallet gains more or less than this win's rewards.</summary>
    public required Label PendingText { get; init; }

    public required SimpleHorizontalFillbox HorizontalFillbox { get; init; }

    public required Roadmap Roadmap { get; init; }

    public required Sprite KeyIcon { get; init; }

    public string? ClaimText { get; private set; }

    private AdGate Ads => field ??= new AdGate(_advertisement);

    private int MultipliedReward => _economy.WinSoftReward * _economy.WinMult;

    private bool IsPrizeDue => _fillbox.IsFull && _skinSystem.IsNewContentAvailable();

    private bool AreChestsDue => _keys.IsEnough(KeysForChests);

    public void OnStartShow()
    {
        // The last win may have ended without the exit step: in the chest room, or by quitting.
        RestartBoxWithoutPrize();
        PendingText.Text = _softAccumulator.Value > 0 || _ratingAccumulator.Value > 0
            ? $"and +{_softAccumulator.Value} <sprite=0>  +{_ratingAccumulator.Value} <sprite=1> saved from before"
            : "";
        GrantRewards();
        SetUpRoadmap();
        HorizontalFillbox.SetProgress(_fillbox.Progress, isSmooth: false, null);
        _isFilledOnShow = IsPrizeDue;
        _fillbox.UpdateProgress();

        var isMovingOn = IsPrizeDue || AreChestsDue;
        ShowOffer(!isMovingOn);
        Continue.SceneObject.SetActive(false);
        if (isMovingOn)
        {
            PendingText.Text = "Saved for your next victory";
        }
        else
        {
            Animations.RunAll();
        }
    }

    public void OnFinishShow()
    {
        StartRoutine(MoveOnLater());
        if (!_isFilledOnShow)
        {
            HorizontalFillbox.SetProgress(_fillbox.Progress, isSmooth: true, null);
            Roadmap.AddProgress();
        }
    }

    /// <summary>Calls off the timed step, which must not fetch a player who has left.</summary>
    public void OnStartHide() => StopAllRoutines();

    public void ChangeWindowAutomatic()
    {
        if (IsPrizeDue)
        {
            _dispatcher.GoToNode(UiNodes.ReceiveReward);
            _fillbox.ReceiveReward();
            HorizontalFillbox.SetProgress(_fillbox.Progress, isSmooth: true, null);
        }
        else if (AreChestsDue)
        {
            _dispatcher.GoToNode(UiNodes.Chests);
        }
    }

    public void OnGetIncreaseClick()
    {
        if (!_isMultiplied)
        {
            Ads.ShowRewardedVideo("multiply_soft_on_win", OnGetIncreaseAdWatched);
        }
    }

    public void OnExitClick() => Ads.TryShowInterstitial("win", _levelSystem.LevelNum, Exit);

    public void SetClaimText(string text) => ClaimText = text;

    /// <summary>The goals of the two boxes that the roadmap shows.</summary>
    public (int First, int Second) GetCurrentTargets()
    {
        var rows = _fillbox.FllboxInfos;
        var pair = _fillbox.RoundsPassed / 2;
        return (rows[Math.Min(pair, rows.Count - 1)].Target, rows[Math.Min(pair + 1, rows.Count - 1)].Target);
    }

    protected override void OnStart()
    {
        _soft = _currencyManager.GetCurrency(SOFT_ID)!;
        _rating = _currencyManager.GetCurrency(RATING_ID)!;
        _keys = _currencyManager.GetCurrency(KEYS_ID)!;
        _softAccumulator = new Accumulator(SOFT_ID);
        _ratingAccumulator = new Accumulator(RATING_ID);
        PayPending();
    }

    private void GrantRewards()
    {
        _isMultiplied = false;
        _softAccumulator.Accumulate(_economy.WinSoftReward);
        _ratingAccumulator.Accumulate(_economy.RatingWinAmount);
        IncreaseText.Text = $"+{MultipliedReward} <sprite=0>";
        RewardText.Reset();
        RatingText.Run(0, _economy.RatingWinAmount);
        RewardText.Run(0, _economy.WinSoftReward);
    }

    /// <summary>Shows the way as it was before this win, and awards a key if the win's cell has one.</summary>
    private void SetUpRoadmap()
    {
        var (first, second) = GetCurrentTargets();
        var count = first + second;
        var filled = (_fillbox.RoundsPassed % 2 == 1 ? first : 0) + _fillbox.Step;
        var (firstKey, secondKey) = (first - 2, count - 3);
        Roadmap.Setup(count, filled);
        Roadmap.SetIndicator(first - 1);
        Roadmap.SetIndicator(count - 1);
        Roadmap.SetIndicator(firstKey, KeyIcon);
        Roadmap.SetIndicator(secondKey, KeyIcon);

        // A win on a box that is still full fills no cell; the next one fills it, and earns its key.
        if (!_fillbox.IsFull && (filled == firstKey || filled == secondKey))
        {
            _keys.Earn(1f);
        }
    }

    private void ShowOffer(bool isShown)
    {
        NoThanksButton.SetActive(isShown);
        IncreaseRewardButton.SetActive(isShown);
    }

    private IEnumerator<Wait> MoveOnLater()
    {
        yield return Wait.RealSeconds(MoveOnDelay);
        ChangeWindowAutomatic();
    }

    private void OnGetIncreaseAdWatched()
    {
        _isMultiplied = true;
        _softAccumulator.Accumulate(MultipliedReward - _economy.WinSoftReward);
        ShowOffer(false);
        Continue.SceneObject.SetActive(true);
        Continue.Run();
        RewardText.SetDelay(0f);
        RewardText.Run(_economy.WinSoftReward, MultipliedReward);
    }

    private void Exit()
    {
        PayPending();
        _dispatcher.GoToNode(UiNodes.Menu);
        _gameplayController.ReloadLevel();
        RestartBoxWithoutPrize();
    }

    private void PayPending()
    {
        _soft.Earn(_softAccumulator.Value);
        _softAccumulator.Reset();
        _rating.Earn(_ratingAccumulator.Value);
        _ratingAccumulator.Reset();
    }

    private void RestartBoxWithoutPrize()
    {
        if (_fillbox.IsFull && !_skinSystem.IsNewContentAvailable())
        {
            _fillbox.ReceiveReward();
        }
    }
}
