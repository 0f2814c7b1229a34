/*
 * Builds one Currency with its decorators in file order, and checks the entry against its own
 * clamps and against the extra rules of its type.
 */
using Korvane.Currency;

namespace Tarvo.Progression;

/// <summary>One currency in the file.</summary>
internal sealed record CurrencyEntry(
    string Type,
    IReadOnlyList<DecoratorEntry> Decorators,
    float Default = 0f,
    bool Saved = true,
    RegenerationEntry? Regeneration = null) : IValidated
{
    private IEnumerable<DecoratorEntry.Clamp> Clamps => Decorators.OfType<DecoratorEntry.Clamp>();

    /// <summary>
    /// Max skips nulls, so several clamps give the strictest minimum, 2 for minimums of 0 and 2.
    /// With no minimum at all it is null, and the check for 0 fails.
    /// </summary>
    private float? Floor => Clamps.Max(clamp => clamp.Min);

    private float? Ceiling => Clamps.Min(clamp => clamp.Max);

    public Currency Build() => new(Type, Default, [.. Decorators.Select(entry => entry.Build())], Saved);

    public void Validate(ContentFaults faults)
    {
        faults.Require(Type.Length > 0, "type", "must not be empty");
        faults.Require(Floor == 0f, "decorators", "must clamp the amount to a minimum of 0");
        // Comparing with null is false, so the negated form passes when there is no ceiling;
        // Default <= Ceiling would fail there.
        faults.Require(Default >= 0f && !(Default > Ceiling), "default", "must lie within the clamp");
        faults.Require(!(Regeneration?.Cap > Ceiling), "regeneration.cap", "must lie within the clamp");

        if (Type is CurrencyTypes.Soft or CurrencyTypes.Keys or CurrencyTypes.Lives or CurrencyTypes.FreePlay)
        {
            faults.Require(Decorators.OfType<DecoratorEntry.Integer>().Any(), "decorators", "must keep the amount whole");
            // A fraction could be lost to rounding: 3 plus 0.4 goes back to 3 in Round mode.
            faults.Require(Regeneration is null || float.IsInteger(Regeneration.Rate), "regeneration.rate", "must be whole");
        }

        switch (Type)
        {
            case CurrencyTypes.Soft or CurrencyTypes.Rating:
                faults.Require(Ceiling is null, "decorators", "must set no upper limit");
                break;
            case CurrencyTypes.Lives:
                // A missing regeneration and a missing cap both leave null here, which fails the
                // comparison.
                faults.Require(Regeneration?.Cap >= 1f, "regeneration", "must bring lives back, up to a cap of at least 1");
                break;
            case CurrencyTypes.FreePlay:
                faults.Require(Default == 1f, "default", "must be 1, since play is free while it is 0");
                faults.Require(Regeneration is { Rate: 1f, Cap: 1f }, "regeneration", "must have a rate and a cap of 1");
                break;
        }
    }
}
