/*
 * Pulls an amount back to the limit it crosses and never refuses a change, so Currency.Set carries
 * on with the adjusted value.
 */
namespace Korvane.Currency;

/// <summary>Keeps an amount within limits, either of which can be switched off.</summary>
public sealed class ClampCurrencyDecorator(
    bool useUpLimit = true, float upLimit = 100f, bool useDownLimit = true, float downLimit = 0f) : CurrencyDecorator
{
    private readonly bool _useUpLimit = useUpLimit;
    private readonly float _upLimit = upLimit;
    private readonly bool _useDownLimit = useDownLimit;
    private readonly float _downLimit = downLimit;

    public override bool TrySet(float newAmount, out float decoratedAmount)
    {
        var lower = _useDownLimit ? _downLimit : float.MinValue;
        var upper = _useUpLimit ? _upLimit : float.MaxValue;
        // With the default limits, 130 becomes 100 and -5 becomes 0. A limit that is switched off
        // gives way to the extreme float.
        decoratedAmount = newAmount < lower ? lower : MathF.Min(newAmount, upper);
        return true;
    }
}
