using Korvane.Currency;

namespace Tarvo.Progression;

/// <summary>How a currency in the file comes back: so much every so many seconds, for ever unless it has a cap.</summary>
internal sealed record RegenerationEntry(float Rate, float Seconds, float? Cap = null) : IValidated
{
    public CurrencyRegenerator.RegeneratableInfo Build(Currency currency) =>
        new(currency, Rate, Seconds, Cap.HasValue, Cap ?? 0f);

    public void Validate(ContentFaults faults)
    {
        faults.RequirePositive(Rate, "rate");
        faults.RequirePositive(Seconds, "seconds");
    }
}
