/*
 * Looks up the rating currency on start and spends Economy's RatingLoseAmount from it each time
 * the dispatcher raises Break.
 */
using Korvane.Currency;
using Tarvo.Progression;

namespace Tarvo.Match;

/// <summary>Charges rating for leaving a match.</summary>
public sealed class ReduceRatingOnGameBreak : Component
{
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly Economy _economy = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    private Currency? _rating;

    protected override void OnStart()
    {
        _rating = _currencyManager.GetCurrency(CurrencyTypes.Rating);
        _dispatcher.AddHandler(UiEvents.Break, OnGameInterrupted);
    }

    /// <summary>
    /// Does nothing when the lookup returned null. Spend does not check the balance, so only the
    /// currency's decorators can set a floor.
    /// </summary>
    private void OnGameInterrupted() => _rating?.Spend(_economy.RatingLoseAmount);
}
