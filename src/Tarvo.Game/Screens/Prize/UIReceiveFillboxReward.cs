/*
 * Offers one skin drawn by the full box's reward rule. HandleOpen draws it, keeps it in
 * _rewardedSkin and presents it in the showcase for its type, or goes straight back to the menu
 * when the draw gives no skin. ClaimButton unlocks and selects the skin through a rewarded video,
 * while OnExitClick postpones it and leaves through an interstitial. Both ways out end in
 * ReturnToMenu, which also reloads the level.
 */
using Korvane.Fillbox;
using Korvane.Rewards;
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>Offers the full box's skin for a video. One that is turned down is set aside in later draws.</summary>
public sealed class UIReceiveFillboxReward : Component
{
    [Inject] private readonly RewardExtractor _rewardExtractor = null!;
    [Inject] private readonly Fillbox _fillbox = null!;
    [Inject] private readonly Advertisement _advertisement = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;
    private TarvoSkin _rewardedSkin = null!;

    public required UIBuildingSkinReward UiBuildingSkinReward { get; init; }

    public required UIFighterSkinReward UiFighterSkinReward { get; init; }

    public required UIColorSkinReward UiColorSkinReward { get; init; }

    public required IReadOnlyList<UIElementAnimation> Animations { get; init; }

    /// <summary>
    /// Built on first use, because _advertisement is injected and is still null while the fields
    /// are initialised.
    /// </summary>
    private AdGate Ads => field ??= new AdGate(_advertisement);

    public void HandleOpen()
    {
        // All three are hidden first, so that a showcase left from an earlier opening does not
        // stay beside the new one.
        UiBuildingSkinReward.SceneObject.SetActive(false);
        UiFighterSkinReward.SceneObject.SetActive(false);
        UiColorSkinReward.SceneObject.SetActive(false);
        var rewards = _rewardExtractor.ExtractRewards(_fillbox.RewardRule, isUnique: true, useForced: false);
        // Only the first reward counts: an empty draw, or a first reward without a TarvoSkin,
        // leads to the menu.
        if (rewards is not [SkinReward { Skin: TarvoSkin skin }, ..])
        {
            ReturnToMenu();
            return;
        }

        _rewardedSkin = skin;
        Animations.RunAll();
        Present(skin);
    }

    public void ClaimButton() => Ads.ShowRewardedVideo("claim_fillbox_reward", HandleClaim);

    public void OnExitClick()
    {
        // A click while an ad is awaited is ignored, so it does not postpone the skin.
        if (!Ads.IsWaiting)
        {
            _rewardedSkin.SetPostponed(true);
            Ads.TryShowInterstitial("fillbox", _levelSystem.LevelNum, ReturnToMenu);
        }
    }

    private static T Shown<T>(T showcase)
        where T : Component
    {
        showcase.SceneObject.SetActive(true);
        return showcase;
    }

    /// <summary>
    /// The casts rely on SkinType matching the skin's class: a skin marked Color must be a
    /// ColorSkin, or the cast throws.
    /// </summary>
    private void Present(TarvoSkin skin)
    {
        switch (skin.SkinType)
        {
            case SkinType.Color:
                Shown(UiColorSkinReward).Setup((ColorSkin)skin);
                break;
            case SkinType.Building:
                Shown(UiBuildingSkinReward).Setup((BuildingSkin)skin);
                break;
            case SkinType.Fighter:
                Shown(UiFighterSkinReward).Setup((FighterSkin)skin);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(skin), skin.SkinType, "No showcase presents this type of skin.");
        }
    }

    private void HandleClaim()
    {
        // The level is built a frame after it is asked for, and so in the new skin.
        ReturnToMenu();
        _rewardedSkin.SetAvailable(true);
        _skinSystem.SelectSkin(_rewardedSkin);
    }

    private void ReturnToMenu()
    {
        _dispatcher.GoToNode(UiNodes.Menu);
        _gameplayController.ReloadLevel();
    }
}
