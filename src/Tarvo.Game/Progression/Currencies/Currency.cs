/*
 * Holds one balance in memory and mirrors it to Prefs under a key made from its type. Load must
 * come first: it binds the decorators and brings in the stored amount. Earn, Spend and Change all
 * end in Set, which filters the amount, stores it, raises the events and saves.
 */
using System.Globalization;
using Korvane.Extensions;

namespace Korvane.Currency;

/// <summary>A number kept for the player from one launch to the next. Every new amount passes its decorators in order.</summary>
public sealed class Currency(
    string type = "",
    float defaultAmount = 0f,
    IReadOnlyList<CurrencyDecorator>? decorators = null,
    bool isEnablePrefsStore = true)
{
    /// <summary>
    /// Part of the save key, so changing it or a type leaves the amounts already saved unread.
    /// </summary>
    private const string PREFIX = "Currency_";

    private readonly string _type = type;
    private readonly float _defaultAmount = defaultAmount;
    private readonly IReadOnlyList<CurrencyDecorator> _decorators = decorators ?? [];
    private readonly bool _isEnablePrefsStore = isEnablePrefsStore;
    private float _currentAmount;

    public event Action<float>? Spent;

    public event Action<float>? Earned;

    /// <summary>Carries the old amount less the new one, so it is negative for a gain.</summary>
    public event Action<float>? Updated;

    public string Type => _type;

    public float Amount => _currentAmount;

    public float DefaultAmount => _defaultAmount;

    public void Load()
    {
        foreach (var decorator in _decorators)
        {
            decorator.Initialize(this);
        }

        // Goes through Set, so the decorators also filter a saved amount. A saved 50 raises Earned
        // with 50 and Updated with -50, as the balance starts at 0.
        Set(LoadAmount());
    }

    public void Set(float newAmount)
    {
        foreach (var decorator in _decorators)
        {
            // Each decorator receives the previous one's result. A single refusal leaves the
            // balance as it was, with no event and no save.
            if (!decorator.TrySet(newAmount, out newAmount))
            {
                return;
            }
        }

        // A change that the decorators cancel out, such as earning at the upper limit, ends here.
        if (MathExtensions.Approximately(newAmount, _currentAmount))
        {
            return;
        }

        // Going from 50 to 30 gives 20, raising Spent with 20; going from 30 to 50 gives -20,
        // raising Earned with 20.
        var loss = _currentAmount - newAmount;
        _currentAmount = newAmount;
        (loss > 0f ? Spent : Earned)?.Invoke(MathF.Abs(loss));
        Updated?.Invoke(loss);

        // A listener may have changed the amount again.
        SaveAmount(_currentAmount);
    }

    public void Earn(float amount)
    {
        if (amount < 0f)
        {
            Warn("Trying to earn negative amount");
            return;
        }

        Change(amount);
    }

    /// <summary>Does not ask whether the balance covers the amount; see <see cref="IsEnough"/>.</summary>
    public void Spend(float amount)
    {
        if (amount < 0f)
        {
            Warn("Trying to spend negative amount");
            return;
        }

        Change(-amount);
    }

    public void Change(float delta) => Set(_currentAmount + delta);

    /// <summary>
    /// A balance exactly equal to the amount is enough.
    /// </summary>
    public bool IsEnough(float amount) => _currentAmount - amount >= 0f;

    public override string ToString() => _currentAmount.ToString("G7", CultureInfo.InvariantCulture);

    private float LoadAmount()
    {
        var amount = _isEnablePrefsStore ? Prefs.GetFloat(PREFIX + _type, _defaultAmount) : _defaultAmount;
        // A saved NaN or infinity would spoil all later sums, so the default replaces it.
        return float.IsFinite(amount) ? amount : _defaultAmount;
    }

    private void SaveAmount(float amount)
    {
        if (_isEnablePrefsStore)
        {
            Prefs.SetFloat(PREFIX + _type, amount);
        }
    }

    private void Warn(string message) => Log.Warning($"[{typeof(Currency).FullName}] Currency '{_type}' log warning: {message}");
}
