namespace Korvane.Currency;

/// <summary>One filter in a currency's chain.</summary>
public abstract class CurrencyDecorator
{
    public Currency? BaseCurrency { get; set; }

    public void Initialize(Currency currency) => BaseCurrency = currency;

    /// <summary>Answers whether the change may happen, and with which amount in place of the one asked for.</summary>
    public virtual bool TrySet(float newAmount, out float decoratedAmount)
    {
        decoratedAmount = newAmount;
        return true;
    }
}
