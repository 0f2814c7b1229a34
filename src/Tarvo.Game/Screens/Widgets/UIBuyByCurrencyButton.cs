/*
 * OnClick either spends the cost and raises OnSuccess, or spends nothing and raises OnFault. The
 * price label is written once, at the start.
 */
using Korvane.Currency;
using static System.FormattableString;

namespace Tarvo.Screens;

/// <summary>Charges a fixed cost for whatever listens to <see cref="OnSuccess"/>.</summary>
public sealed class UIBuyByCurrencyButton(Currency currency, float cost, Label costText, string prefix = "", string postfix = "")
    : Component
{
    private readonly Currency _currency = currency;
    private readonly float _cost = cost;
    private readonly Label _costText = costText;
    private readonly string _prefix = prefix;
    private readonly string _postfix = postfix;

    public event Action? OnSuccess;

    public event Action? OnFault;

    public void OnClick()
    {
        if (_currency.IsEnough(_cost))
        {
            // Spent before the event, so listeners already see the reduced balance.
            _currency.Spend(_cost);
            OnSuccess?.Invoke();
        }
        else
        {
            OnFault?.Invoke();
        }
    }

    /// <summary>
    /// G7 drops needless zeros and the invariant culture fixes the decimal point: 100 gives "100"
    /// and 2.5 gives "2.5".
    /// </summary>
    protected override void OnStart() => _costText.Text = Invariant($"{_prefix}{_cost:G7}{_postfix}");
}
