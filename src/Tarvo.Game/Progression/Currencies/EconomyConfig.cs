namespace Tarvo.Progression;

/// <summary>What a match pays and costs, and what a video is worth.</summary>
/// <param name="PercentToEarnWithAds">The share of a price, from 0 to 1, that a video makes up for.</param>
/// <param name="AddCurrencyAmount">The soft currency that a video in the store pays.</param>
/// <param name="WinMult">What a video multiplies a win's soft reward by.</param>
/// <param name="RatingLoseAmount">The rating that leaving a match costs.</param>
/// <param name="LivesRefillCost">The soft currency that filling up the lives costs.</param>
public sealed record EconomyConfig(
    int WinSoftReward = 25,
    float PercentToEarnWithAds = 0.2f,
    int AddCurrencyAmount = 175,
    int WinMult = 3,
    int RatingWinAmount = 15,
    int RatingLoseAmount = 5,
    int LivesRefillCost = 150) : IValidated
{
    public static EconomyConfig Load() => Content.Load<EconomyConfig>("config/economy.json");

    public void Validate(ContentFaults faults)
    {
        faults.RequireNotNegative(WinSoftReward, "winSoftReward");
        faults.Require(PercentToEarnWithAds is >= 0f and <= 1f, "percentToEarnWithAds", "must be from 0 to 1");
        faults.RequireNotNegative(AddCurrencyAmount, "addCurrencyAmount");
        faults.RequirePositive(WinMult, "winMult");
        faults.RequireNotNegative(RatingWinAmount, "ratingWinAmount");
        faults.RequireNotNegative(RatingLoseAmount, "ratingLoseAmount");
        faults.RequireNotNegative(LivesRefillCost, "livesRefillCost");
    }
}
