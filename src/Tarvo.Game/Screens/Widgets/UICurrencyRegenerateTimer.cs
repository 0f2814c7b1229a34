/*
 * Splits the work in two: the currency's Updated event decides whether it is full, and while it is
 * not, OnUpdate rewrites the remaining time each frame. The cached flag spares a check per frame.
 */
using Korvane.Currency;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Counts down to a currency's next regenerated unit.</summary>
public sealed class UICurrencyRegenerateTimer(Label timerText, Currency currency, string filledText = "FULL") : Component
{
    private readonly Label _timerText = timerText;
    private readonly Currency _currency = currency;
    private readonly string _filledText = filledText;
    [Inject] private readonly CurrencyRegenerator _currencyRegenerator = null!;
    private bool _isCurrencyFilled;

    public void CheckIsFilled()
    {
        _isCurrencyFilled = _currencyRegenerator.IsCurrencyFilled(_currency);
        // When the currency is no longer full, the old text stays only until the next OnUpdate
        // overwrites it.
        if (_isCurrencyFilled)
        {
            _timerText.Text = _filledText;
        }
    }

    protected override void OnStart()
    {
        _currency.Updated += OnUpdated;
        CheckIsFilled();
    }

    protected override void OnUpdate()
    {
        if (!_isCurrencyFilled)
        {
            // For example, 3725 seconds show as 01:02:05.
            _timerText.SetNumber(TimeSpan.FromSeconds(_currencyRegenerator.GetCurrencyTimerInversed(_currency)), "hh':'mm':'ss");
        }
    }

    protected override void OnDestroy() => _currency.Updated -= OnUpdated;

    private void OnUpdated(float delta) => CheckIsFilled();
}
