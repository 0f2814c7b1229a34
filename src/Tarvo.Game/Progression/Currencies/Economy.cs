using Korvane.Currency;
using Korvane.SkinSystem;

namespace Tarvo.Progression;

/// <summary>The economy's numbers, for the result screens and the store. Create it after the currency manager.</summary>
public sealed class Economy(EconomyConfig? config = null) : Component
{
    private readonly EconomyConfig _config = config ?? new EconomyConfig();
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    private Currency _soft = null!;

    public int WinSoftReward => _config.WinSoftReward;

    public int WinMult => _config.WinMult;

    public int RatingWinAmount => _config.RatingWinAmount;

    public int RatingLoseAmount => _config.RatingLoseAmount;

    public int AddCurrencyAmount => _config.AddCurrencyAmount;

    /// <summary>Whether the soft currency covers what is left of a price once a video has made up its share.</summary>
    public bool IsEnoughWithLimit(int price) => _soft.IsEnough(price - (_config.PercentToEarnWithAds * price));

    /// <summary>Whether one of the skins is priced in soft currency and could be bought now, with a video at most.</summary>
    public bool IsAnyWithinReach(IEnumerable<Skin> skins) =>
        skins.Any(skin => skin is TarvoSkin { IsAvailable: false, IsCostSoft: true } offer && IsEnoughWithLimit(offer.Cost));

    protected override void OnCreate() => _soft = _currencyManager.GetCurrency(CurrencyTypes.Soft)!;
}
