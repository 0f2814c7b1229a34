/*
 * Copies a currency's amount into a slider, once in OnStart and again at each update of the
 * currency, until OnDestroy unsubscribes.
 */
using Korvane.Currency;

namespace Tarvo.Screens;

/// <summary>Keeps a slider among its children at a currency's amount.</summary>
public sealed class UIKeysUpdater(string currencyId) : Component
{
    private readonly string _currencyId = currencyId;
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    private Slider _slider = null!;
    private Currency? _currency;

    protected override void OnCreate() => _slider = SceneObject.GetInChildren<Slider>();

    protected override void OnStart()
    {
        _currency = _currencyManager.GetCurrency(_currencyId);
        // A currency that is not found is skipped here and in OnDestroy, and the slider then
        // stands at 0.
        _currency?.Updated += OnUpdated;
        OnUpdated(0f);
    }

    protected override void OnDestroy() => _currency?.Updated -= OnUpdated;

    private void OnUpdated(float change) => _slider.Value = _currency?.Amount ?? 0f;
}
