/*
 * Keeps a registry of currencies by type, filled once in OnCreate by the first live manager. A
 * second manager destroys itself and registers nothing. Register loads each currency before
 * listing it, so GetCurrency hands out loaded balances. Callers should ask after OnCreate, as
 * ReduceRatingOnGameBreak does in OnStart.
 */
namespace Korvane.Currency;

/// <summary>Loads the currencies when it is created and hands them out by type.</summary>
public sealed class CurrencyManager(IReadOnlyList<Currency>? currenciesObjects = null, bool keepAcrossLoads = false) : Component
{
    private static readonly string Tag = $"[{typeof(CurrencyManager).FullName}]";
    private static CurrencyManager? _instance;

    private readonly bool _keepAcrossLoads = keepAcrossLoads;
    private readonly IReadOnlyList<Currency> _currenciesObjects = currenciesObjects ?? [];
    /// <summary>
    /// Keeps the order of registration, which GetAvailableCurrencies returns.
    /// </summary>
    private readonly OrderedDictionary<string, Currency> _currencies = [];

    static CurrencyManager() => ProcessState.OnReset(() => _instance = null);

    public Currency? GetCurrency(string type)
    {
        if (!_currencies.TryGetValue(type, out var currency))
        {
            // An unknown type is logged and the caller receives null.
            Log.Error($"{Tag} Currency of type '{type}' not found.");
        }

        return currency;
    }

    public Currency[] GetAvailableCurrencies() => [.. _currencies.Values];

    protected override void OnCreate()
    {
        // A manager that has been destroyed no longer counts, so a later one can take its place.
        if (_instance is { IsDestroyed: false })
        {
            Log.Warning($"{Tag} Instance already exist! This one will be destroyed");
            Destroy();
            return;
        }

        _instance = this;
        if (_keepAcrossLoads)
        {
            SceneObject.KeepAcrossLoads();
        }

        if (_currenciesObjects.Count == 0)
        {
            Log.Error($"{Tag} No one currency is defined");
        }

        foreach (var currency in _currenciesObjects)
        {
            Register(currency);
        }
    }

    private void Register(Currency currency)
    {
        if (currency.Type.Length == 0)
        {
            Log.Warning($"{Tag} Currency type is defined as Empty It's not allowed. Are you forget change it?");
        }
        else if (_currencies.ContainsKey(currency.Type))
        {
            // The first currency of a type wins; later ones are neither loaded nor listed.
            Log.Warning($"{Tag} Multiply instances of '{currency.Type}'. Just pass this one");
        }
        else
        {
            currency.Load();
            _currencies.Add(currency.Type, currency);
        }
    }
}
