/*
 * Holds the built currencies beside the regeneration entries that refer to them, both made by Load
 * from the currencies file.
 */
using Korvane.Currency;

namespace Tarvo.Progression;

/// <summary>The authored currencies, and how some of them come back over time.</summary>
public sealed record CurrencySet(IReadOnlyList<Currency> All, IReadOnlyList<CurrencyRegenerator.RegeneratableInfo> Regeneration)
{
    public Currency Soft => Get(CurrencyTypes.Soft);

    public Currency Keys => Get(CurrencyTypes.Keys);

    public Currency Rating => Get(CurrencyTypes.Rating);

    public Currency Lives => Get(CurrencyTypes.Lives);

    /// <inheritdoc cref="CurrencyTypes.FreePlay"/>
    public Currency FreePlay => Get(CurrencyTypes.FreePlay);

    public static CurrencySet Load() => Content.Load<CurrenciesFile>(CurrenciesFile.Path).Build();

    /// <summary>
    /// First throws when no currency has the type; CurrenciesFile.Validate requires the types that
    /// the properties ask for.
    /// </summary>
    private Currency Get(string type) => All.First(currency => currency.Type == type);
}
