/*
 * Runs a visit to the chest room: makes the chests, decides and pays what an opened one holds, and
 * switches between the keys, the video offer and the way on. StartShowing resets the visit and
 * relies on OnStart having fetched the currencies. A clicked chest calls ReceiveReward, opens
 * itself and calls UpdateStatus, which works out the buttons from the open chests and the keys
 * left. The video adds two keys and may be used once a visit.
 */
using Korvane.Currency;
using Korvane.Extensions;
using Korvane.Rewards;
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>The chest room: chooses and pays what each chest holds, and offers more keys once a visit.</summary>
public sealed class UIChestsView(int chestsAmount = 6, float delayStep = 0.2f) : Component
{
    public const int KeysForVideo = 2;

    /// <summary>
    /// Name of the saved flag for the very first chest. Under another name, players who already had
    /// that reward would get it again.
    /// </summary>
    private const string FORCED_FIRST_REWARD_GIVEN = "FORCED_FIRST_REWARD_GIVEN";

    private readonly int _chestsAmount = chestsAmount;
    private readonly float _delayStep = delayStep;
    private readonly List<UIChestElement> _elements = [];
    [Inject] private readonly Container _container = null!;
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly Advertisement _advertisement = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    [Inject] private readonly RewardExtractor _rewardExtractor = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;
    [Inject] private readonly CurrencyRegenerator _currencyRegenerator = null!;
    private Currency _keys = null!;
    private Currency _soft = null!;
    /// <summary>
    /// Drawn once a visit, so that the preview shows the very reward that the schedule's best prize
    /// pays.
    /// </summary>
    private Reward _bestReward = null!;
    private ChestSchedule _schedule = new();
    private bool _isWasRewarded;

    public required Template<UIChestElement> ChestElement { get; init; }

    public required Transform ChestsHolder { get; init; }

    public required UIElementAnimation RewardButton { get; init; }

    public required UIElementAnimation NoThanksButton { get; init; }

    public required UIElementAnimation ContinueButton { get; init; }

    public required SceneObject KeysUpdater { get; init; }

    /// <summary>Holds the preview of the best reward.</summary>
    public required Transform BestContent { get; init; }

    public required RewardRule KeyRule { get; init; }

    /// <summary>Gives the room's best reward.</summary>
    public required RewardRule SkinRule { get; init; }

    public required RewardRule Soft1Rule { get; init; }

    public required RewardRule Soft2Rule { get; init; }

    public required RewardRule Soft3Rule { get; init; }

    public required RewardRule HourEnergyRule { get; init; }

    /// <summary>The currency that an hour of free play sets to 0.</summary>
    public required Currency HourEnergyReward { get; init; }

    public required Currency LivesCurrency { get; init; }

    /// <summary>
    /// Made on first use, because the advertisement is injected and not yet there when field
    /// initializers run.
    /// </summary>
    private AdGate Ads => field ??= new AdGate(_advertisement);

    public void StartShowing()
    {
        _schedule = new ChestSchedule();
        _isWasRewarded = false;
        Hide(NoThanksButton, RewardButton, ContinueButton);
        // The list must be emptied along with the holders, or UpdateStatus would go on counting
        // the destroyed chests of the last visit.
        _elements.Clear();
        BestContent.DestroyAllChildren();
        ChestsHolder.DestroyAllChildren();
        for (var i = 0; i < _chestsAmount; i++)
        {
            _elements.Add(CreateChest(ChestsHolder));
            _elements[i].Initialize(_delayStep * i, this, withoutEffect: false);
        }

        _bestReward = Draw(SkinRule);
        // The preview stays out of _elements. It never opens, so in the list it would look like a
        // chest still left to pick.
        CreateChest(BestContent).SetAsPreviewAndInitialize(_bestReward);
        UpdateStatus();
    }

    /// <summary>Chooses and pays the reward of the chest that is being opened.</summary>
    public Reward ReceiveReward()
    {
        // The chest being opened is not counted yet: for the third one the schedule gets 2 and
        // answers with Soft3.
        var reward = ChooseReward();
        switch (reward)
        {
            case SoftReward soft:
                _soft.Earn(soft.Amount);
                break;
            case KeysReward keys:
                _keys.Earn(keys.Amount);
                break;
            case SkinReward { Skin: var skin }:
                skin.SetAvailable(true);
                _skinSystem.SelectSkin(skin);
                break;
            // The full name is needed because the short one means the currency property in this
            // class.
            case Korvane.Rewards.HourEnergyReward:
                HourEnergyReward.Set(0f);
                _currencyRegenerator.FillCurrencyToCap(LivesCurrency);
                break;
        }

        return reward;
    }

    /// <summary>Shows the keys while one can be used, and after that the way on.</summary>
    public void UpdateStatus()
    {
        // Keys show while a closed chest and a key to open it remain. That branch leaves the
        // buttons alone, so StartShowing and Rewarded hide them beforehand.
        var isAnyClosed = _elements.Exists(chest => !chest.IsOpen);
        var canOpen = isAnyClosed && _keys.IsEnough(1f);
        KeysUpdater.SetActive(canOpen);
        if (canOpen)
        {
            return;
        }

        // The video is offered when the keys run out with chests still closed. Once it has been
        // used, or no closed chest is left, there is just the button to continue.
        if (_isWasRewarded || !isAnyClosed)
        {
            Show(ContinueButton);
        }
        else
        {
            Show(RewardButton, NoThanksButton);
        }
    }

    /// <summary>
    /// The click itself pays nothing; the keys are earned in Rewarded, which is handed over as the
    /// callback.
    /// </summary>
    public void OnRewardClick() => Ads.ShowRewardedVideo("add_keys_chests", Rewarded);

    public void OnExitClick() => Ads.TryShowInterstitial("chests", _levelSystem.LevelNum, Exit);

    protected override void OnStart()
    {
        _keys = _currencyManager.GetCurrency(CurrencyTypes.Keys)!;
        _soft = _currencyManager.GetCurrency(CurrencyTypes.Soft)!;
    }

    private static void Show(params ReadOnlySpan<UIElementAnimation> buttons)
    {
        foreach (var button in buttons)
        {
            button.SceneObject.SetActive(true);
            button.Run();
        }
    }

    private static void Hide(params ReadOnlySpan<UIElementAnimation> buttons)
    {
        foreach (var button in buttons)
        {
            button.Stop();
            button.SceneObject.SetActive(false);
        }
    }

    private UIChestElement CreateChest(Transform parent)
    {
        var chest = ChestElement.Instantiate(parent);
        // Fills the chest's injected fields. Initialize needs the currency manager and SetReward
        // the skin system, so this must come before either.
        _container.Inject(chest.SceneObject);
        return chest;
    }

    private Reward ChooseReward()
    {
        // The first chest ever opened gives the hour of free play, whatever the schedule would
        // say. The schedule is not asked, so the second chest enters it with 1 and no key noted,
        // and holds a key.
        if (!PrefsExtensions.GetBool(FORCED_FIRST_REWARD_GIVEN))
        {
            PrefsExtensions.SetBool(FORCED_FIRST_REWARD_GIVEN, true);
            return Draw(HourEnergyRule);
        }

        // Next draws chances and remembers what it gave, so it must be called just once for an
        // opening.
        return _schedule.Next(_elements.Count(chest => chest.IsOpen)) switch
        {
            ChestSchedule.Prize.Best => _bestReward,
            ChestSchedule.Prize.Key => Draw(KeyRule),
            ChestSchedule.Prize.Soft1 => Draw(Soft1Rule),
            ChestSchedule.Prize.Soft2 => Draw(Soft2Rule),
            _ => Draw(Soft3Rule),
        };
    }

    /// <summary>
    /// Takes the first reward extracted; a rule that yields none would throw here.
    /// </summary>
    private Reward Draw(RewardRule rule) => _rewardExtractor.ExtractRewards(rule, isUnique: false, useForced: false)[0];

    private void Rewarded()
    {
        // UpdateStatus does not hide buttons, so the offer has to go before it brings the keys
        // back.
        Hide(NoThanksButton, RewardButton);
        _isWasRewarded = true;
        _keys.Earn(KeysForVideo);
        UpdateStatus();
    }

    private void Exit()
    {
        _dispatcher.GoToNode(UiNodes.Menu);
        _gameplayController.ReloadLevel();
    }
}
