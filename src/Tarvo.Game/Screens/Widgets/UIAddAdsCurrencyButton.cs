/*
 * Starts a rewarded video on OnClick and pays in OnWatched, the reward callback. With a currency
 * to spend, the button on the same object is enabled each frame only while the cost can be met.
 */
using Korvane.Currency;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>Pays a currency for a rewarded video. Given a currency to spend, it charges that as well.</summary>
public sealed class UIAddAdsCurrencyButton(
    Currency currencyToEarn, float amountToAdd, Currency? currencyToSpend = null, float cost = 0f) : Component
{
    private readonly Currency _currencyToEarn = currencyToEarn;
    private readonly float _amountToAdd = amountToAdd;
    private readonly bool _isWatchCostAnotherCurrency = currencyToSpend is not null;
    /// <summary>
    /// Null when no currency to spend was given, so read it only behind
    /// _isWatchCostAnotherCurrency.
    /// </summary>
    private readonly Currency _currencyToSpend = currencyToSpend!;
    private readonly float _cost = cost;
    [Inject] private readonly Advertisement _advertisement = null!;
    private Button _button = null!;

    public void OnClick() => _advertisement.ShowRewardedVideo(OnWatched, null, null, $"add_{_currencyToEarn.Type}_in_store");

    protected override void OnCreate() => _button = SceneObject.Get<Button>();

    protected override void OnUpdate()
    {
        if (_isWatchCostAnotherCurrency)
        {
            _button.IsInteractable = _currencyToSpend.IsEnough(_cost);
        }
    }

    private void OnWatched()
    {
        if (_isWatchCostAnotherCurrency)
        {
            // Checked again because the balance may have changed since the click. If it is now
            // short, nothing is spent and nothing is earned.
            if (!_currencyToSpend.IsEnough(_cost))
            {
                return;
            }

            _currencyToSpend.Spend(_cost);
        }

        _currencyToEarn.Earn(_amountToAdd);
    }
}
