/*
 * Listens to the currency and remembers whether it was empty or full, so objects are switched only
 * when one of those answers changes. Going from 3 to 0 turns the empty lists over, from 0 to 1
 * turns them back, and from 1 to 2 touches nothing.
 */
using Korvane.Currency;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Switches objects as a currency becomes or stops being empty or full. Lay them out for its being neither.</summary>
public sealed class UICurrencyTextReplacer(Currency currency) : Component
{
    private readonly Currency _currency = currency;
    [Inject] private readonly CurrencyRegenerator _currencyRegenerator = null!;
    private bool _isCurrencyEmpty;
    private bool _isCurrencyFilled;

    public SceneObject[] DisableOnEmpty { get; init; } = [];

    public SceneObject[] EnableOnEmpty { get; init; } = [];

    public SceneObject[] DisableOnFull { get; init; } = [];

    public SceneObject[] EnableOnFull { get; init; } = [];

    public void CheckIsEmpty()
    {
        var isEmpty = _currency.Amount == 0f;
        if (isEmpty != _isCurrencyEmpty)
        {
            _isCurrencyEmpty = isEmpty;
            SwitchElementsOnEmpty(isEmpty);
        }
    }

    public void CheckIsFilled()
    {
        var isFilled = _currencyRegenerator.IsCurrencyFilled(_currency);
        if (isFilled != _isCurrencyFilled)
        {
            _isCurrencyFilled = isFilled;
            SwitchElementsOnFull(isFilled);
        }
    }

    /// <summary>
    /// Switches without recording the state, so the next check still compares with what it last saw
    /// itself.
    /// </summary>
    public void SwitchElementsOnEmpty(bool isEmpty) => Switch(EnableOnEmpty, DisableOnEmpty, isEmpty);

    public void SwitchElementsOnFull(bool isFull) => Switch(EnableOnFull, DisableOnFull, isFull);

    protected override void OnStart()
    {
        _currency.Updated += OnUpdated;
        // Applies the starting amount. Both flags begin false, so a currency that is neither empty
        // nor full switches nothing and the objects keep the layout they were given.
        OnUpdated(0f);
    }

    protected override void OnDestroy() => _currency.Updated -= OnUpdated;

    private static void Switch(SceneObject[] enabled, SceneObject[] disabled, bool isOn)
    {
        Array.ForEach(enabled, item => item.SetActive(isOn));
        Array.ForEach(disabled, item => item.SetActive(!isOn));
    }

    private void OnUpdated(float delta)
    {
        // Empty comes before full, so an object listed for both ends as the full check leaves it
        // if both change at once.
        CheckIsEmpty();
        CheckIsFilled();
    }
}
