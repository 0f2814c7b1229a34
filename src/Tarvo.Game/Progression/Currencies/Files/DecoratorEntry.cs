/*
 * Lets the serializer choose the record by "kind", and each record builds its matching runtime
 * decorator.
 */
using System.Text.Json.Serialization;
using Korvane.Currency;

namespace Tarvo.Progression;

/// <summary>One filter of a currency in the file, known by its "kind".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(Clamp), "clamp")]
[JsonDerivedType(typeof(Integer), "integer")]
internal abstract record DecoratorEntry
{
    public abstract CurrencyDecorator Build();

    internal sealed record Clamp(float? Min = null, float? Max = null) : DecoratorEntry, IValidated
    {
        /// <summary>
        /// The flags tell whether a bound applies; the 0 only fills the slot of a missing one.
        /// </summary>
        public override CurrencyDecorator Build() => new ClampCurrencyDecorator(Max.HasValue, Max ?? 0f, Min.HasValue, Min ?? 0f);

        /// <summary>
        /// With either bound missing the comparison is false and the check passes. Equal bounds
        /// fail.
        /// </summary>
        public void Validate(ContentFaults faults) => faults.Require(!(Max <= Min), "max", "must be more than the minimum");
    }

    internal sealed record Integer(IntegerCurrencyDecorator.RoundMode Mode = IntegerCurrencyDecorator.RoundMode.Round)
        : DecoratorEntry
    {
        public override CurrencyDecorator Build() => new IntegerCurrencyDecorator(Mode);
    }
}
