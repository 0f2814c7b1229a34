namespace Korvane.Currency;

/// <summary>Keeps an amount whole.</summary>
public sealed class IntegerCurrencyDecorator(
    IntegerCurrencyDecorator.RoundMode roundMode = IntegerCurrencyDecorator.RoundMode.Round) : CurrencyDecorator
{
    private readonly RoundMode _roundMode = roundMode;

    public enum RoundMode
    {
        /// <summary>To the nearest; halves go to the even neighbour.</summary>
        Round,
        Cut,
        ToLower,
        ToUpper,
    }

    public override bool TrySet(float newAmount, out float decoratedAmount)
    {
        var whole = _roundMode switch
        {
            RoundMode.Round => MathF.Round(newAmount),
            RoundMode.ToLower => MathF.Floor(newAmount),
            RoundMode.ToUpper => MathF.Ceiling(newAmount),
            _ => (int)newAmount,
        };

        // A small negative amount rounds to a zero that would print as "-0".
        decoratedAmount = whole == 0f ? 0f : whole;
        return true;
    }
}
