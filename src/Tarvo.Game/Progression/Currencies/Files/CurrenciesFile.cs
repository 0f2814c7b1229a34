/*
 * Turns the authored entries into a CurrencySet, after Validate has asked for unique types and the
 * needed ones.
 */
using Korvane.Currency;

namespace Tarvo.Progression;

/// <summary>The currencies as a designer writes them.</summary>
internal sealed record CurrenciesFile(IReadOnlyList<CurrencyEntry> Currencies) : IValidated
{
    public const string Path = "config/currencies.json";

    private static readonly string[] Needed =
        [CurrencyTypes.Soft, CurrencyTypes.Keys, CurrencyTypes.Rating, CurrencyTypes.Lives, CurrencyTypes.FreePlay];

    public CurrencySet Build()
    {
        // Kept as an array because a lazy query would build a second set of currencies when read
        // again.
        Currency[] all = [.. Currencies.Select(entry => entry.Build())];
        // Zip pairs by position, so each regeneration entry works on the same Currency object that
        // the set exposes. Entries without regeneration give null, which OfType drops.
        var regeneration = Currencies.Zip(all, (entry, currency) => entry.Regeneration?.Build(currency));
        return new CurrencySet(all, [.. regeneration.OfType<CurrencyRegenerator.RegeneratableInfo>()]);
    }

    public void Validate(ContentFaults faults)
    {
        faults.RequireUnique(Currencies.Select(entry => entry.Type), "currencies", "type");
        foreach (var type in Needed)
        {
            faults.Require(Currencies.Any(entry => entry.Type == type), "currencies", $"must hold '{type}'");
        }
    }
}
