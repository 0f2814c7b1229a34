using Korvane.Currency;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Refills the lives for whichever button has sold that.</summary>
public sealed class UIInfinityLivesBuyHelper(Currency livesCurrency) : Component
{
    private readonly Currency _livesCurrency = livesCurrency;
    [Inject] private readonly CurrencyRegenerator _currencyRegenerator = null!;

    public void FillLivesCurrency() => _currencyRegenerator.FillCurrencyToCap(_livesCurrency);
}
