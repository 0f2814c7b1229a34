/*
 * Regenerates currencies from two sources of time: OnUpdate ticks each entry by frame time while
 * _isInFront is set, and Enter credits the seconds since the stored exit stamp. Starting and
 * gaining focus lead to Enter; losing focus and quitting lead to Exit. StoreTimers writes the
 * stamp and the timers together on entering, on leaving and on currency updates in between, so the
 * next absence counts from the latest write.
 */
using Korvane.Currency;
using Korvane.Extensions;
using static System.FormattableString;

namespace Tarvo.Progression;

/// <summary>Refills currencies over time: by frame time while the game is in front, by the wall clock while it is away.</summary>
public sealed partial class CurrencyRegenerator(
    IReadOnlyList<CurrencyRegenerator.RegeneratableInfo> regeneratableInfos,
    bool debugLog = false,
    bool addDebugTime = false,
    double debugPassedTime = 0) : Component
{
    private const string TIMESTAMP = "regeneratable_exit_timestamp";

    private readonly bool _debugLog = debugLog;
    private readonly bool _addDebugTime = addDebugTime;
    private readonly double _debugPassedTime = debugPassedTime;
    private readonly RegeneratableInfo[] _regeneratableInfos = [.. regeneratableInfos];
    private DateTime _lastExitTimestamp;
    private bool _isInFront;

    public float GetCurrencyTimer(Currency currency) => InfoOf(currency).CurrentTimer;

    /// <summary>The seconds left until the currency's next step.</summary>
    public float GetCurrencyTimerInversed(Currency currency) => InfoOf(currency).RateTimingInSec - GetCurrencyTimer(currency);

    public bool IsCurrencyFilled(Currency currency) => InfoOf(currency).IsFilled;

    public void FillCurrencyToCap(Currency currency) => InfoOf(currency).FillToCap();

    protected override void OnStart()
    {
        foreach (var info in _regeneratableInfos)
        {
            info.Currency.Spent += info.OnSpent;
            info.Currency.Updated += OnCurrencyUpdated;
        }

        Enter();
    }

    protected override void OnUpdate()
    {
        if (!_isInFront)
        {
            return;
        }

        foreach (var info in _regeneratableInfos)
        {
            info.Tick(Time.Delta);
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            Enter();
        }
        else
        {
            Exit();
        }
    }

    protected override void OnQuit() => Exit();

    protected override void OnDestroy()
    {
        foreach (var info in _regeneratableInfos)
        {
            info.Currency.Spent -= info.OnSpent;
            info.Currency.Updated -= OnCurrencyUpdated;
        }
    }

    /// <summary>
    /// The public lookups go through here, so asking about a currency that has no regeneration
    /// entry throws instead of answering with a zero.
    /// </summary>
    private RegeneratableInfo InfoOf(Currency currency)
    {
        foreach (var info in _regeneratableInfos)
        {
            if (info.Currency == currency)
            {
                return info;
            }
        }

        throw new ArgumentException($"'{currency.Type}' does not regenerate.", nameof(currency));
    }

    private void Enter()
    {
        if (_isInFront)
        {
            return;
        }

        var now = Time.UtcNow;
        var stamp = PrefsExtensions.GetDateTime(TIMESTAMP, now);
        // Subtracting DateTimes ignores their Kind, so a local stamp must become UTC first: 14:00
        // at UTC+2 set against 12:00 UTC would be two hours out.
        _lastExitTimestamp = stamp.Kind == DateTimeKind.Local ? stamp.ToUniversalTime() : stamp;
        var absence = _addDebugTime ? _debugPassedTime : (now - _lastExitTimestamp).TotalSeconds;
        if (_debugLog)
        {
            Log.Info("---CurrencyRegenerator---");
            Log.Info(Invariant($"Last Exit Stamp: {_lastExitTimestamp}"));
            Log.Info(Invariant($"Now: {now}"));
            Log.Info(Invariant($"Delta: {absence}"));
            Log.Info("------");
        }

        // The flag is still down during this loop, so an Updated event raised by one credit does
        // not move the stamp before the other currencies are credited.
        foreach (var info in _regeneratableInfos)
        {
            info.Credit(absence);
        }

        _isInFront = true;
        StoreTimers();
    }

    private void Exit()
    {
        // When the game is quit from the background, the absence began at the earlier stamp.
        if (_isInFront)
        {
            _isInFront = false;
            StoreTimers();
        }

        // Runs even when the game is already away, so values written to Prefs since the focus was
        // lost are saved on quitting too.
        Prefs.Save();
    }

    // The stamp moves with the amounts, or a killed process would be paid again for the time it was played.
    private void OnCurrencyUpdated(float loss)
    {
        if (_isInFront)
        {
            StoreTimers();
        }
    }

    /// <summary>
    /// Stamp and timers go as a pair, since each timer is the progress at the moment of the stamp.
    /// A newer timer beside an older stamp would count the same seconds twice.
    /// </summary>
    private void StoreTimers()
    {
        _lastExitTimestamp = Time.UtcNow;
        PrefsExtensions.SetDateTime(TIMESTAMP, _lastExitTimestamp);
        foreach (var info in _regeneratableInfos)
        {
            info.StoreTimer();
        }
    }
}
