/*
 * Pays Rate into a currency each time RateTimingInSec has run. Credit settles the time spent away
 * from the timer that StoreTimer saved, Tick then advances it during play, and OnSpent restarts it
 * when a full currency drops below its cap. All payments go through Currency.Earn, so the
 * currency's decorators still apply.
 */
using Korvane.Currency;
using static System.FormattableString;

namespace Tarvo.Progression;

public sealed partial class CurrencyRegenerator
{
    /// <summary>One regenerated currency and its timer. The cap stops further steps, but does not clip the last one.</summary>
    public sealed class RegeneratableInfo(
        Currency currency,
        float rate,
        float rateTimingInSec,
        bool isClamped = false,
        float regenerateCap = 0f,
        bool debugLog = false)
    {
        private const string TIMER = "regeneratable_timer_";

        // An absence of more steps than this has the rest paid in one sum.
        private const int MostSingleSteps = 1000;

        // A clock set back lengthens the next step; further than this, the clock or the save is broken and the debt is dropped.
        private const double LongestDebt = 24 * 60 * 60;

        private readonly bool _debugLog = debugLog;
        private float _timerLeftOnExit;

        public Currency Currency { get; } = currency;

        public float Rate { get; } = rate;

        /// <summary>
        /// Credit divides by this, so zero, negative and NaN values are rejected at construction.
        /// </summary>
        public float RateTimingInSec { get; } =
            rateTimingInSec > 0f ? rateTimingInSec : throw new ArgumentOutOfRangeException(nameof(rateTimingInSec));

        public bool IsClamped { get; } = isClamped;

        public float RegenerateCap { get; } = regenerateCap;

        /// <summary>The seconds run toward the next step.</summary>
        public float CurrentTimer { get; private set; }

        /// <summary>
        /// Compares with the cap even when IsClamped is false; IsResting is what takes both into
        /// account.
        /// </summary>
        internal bool IsFilled => Currency.Amount >= RegenerateCap;

        private bool IsResting => IsClamped && IsFilled;

        public void ResetTimer() => CurrentTimer = 0f;

        internal void StoreTimer() => Prefs.SetFloat(TIMER + Currency.Type, CurrentTimer);

        internal void FillToCap()
        {
            // Only raises the amount: a balance above the cap stays as it is.
            if (!IsFilled)
            {
                ResetTimer();
                Currency.Set(RegenerateCap);
            }
        }

        internal void Tick(float seconds)
        {
            // Held at 0 while resting, so the first step after a spend takes its full time.
            CurrentTimer = IsResting ? 0f : CurrentTimer + seconds;
            if (CurrentTimer >= RateTimingInSec)
            {
                // Pays at most one step a call and starts again from 0. With a 10-second step, 9.5
                // plus 1 pays once and leaves 0.
                ResetTimer();
                Currency.Earn(Rate);
            }
        }

        internal void OnSpent(float spent)
        {
            // The amount has already dropped here, so adding the spent part gives the old balance.
            // With a cap of 5, going from 5 to 4 restarts the timer, but going from 4 to 3 lets it
            // run on.
            if (IsClamped && !IsFilled && Currency.Amount + spent >= RegenerateCap)
            {
                ResetTimer();
            }
        }

        internal void Credit(double absence)
        {
            var saved = Prefs.GetFloat(TIMER + Currency.Type);
            _timerLeftOnExit = float.IsFinite(saved) ? saved : 0f;
            var elapsed = _timerLeftOnExit + absence;
            // With a 60-second step, 20 saved seconds and 130 away make 150: two steps are paid
            // and the timer resumes at 30.
            var steps = Math.Truncate(elapsed / RateTimingInSec);
            if (steps >= 1)
            {
                // Clamped because rounding over a long absence can push the remainder slightly
                // outside one step.
                CurrentTimer = (float)Math.Clamp(elapsed - (RateTimingInSec * (float)steps), 0, RateTimingInSec);
                EarnSteps(steps);
                return;
            }

            // A negative sum is kept as debt: at -3600 with a 60-second step, the next payment is
            // 3660 seconds away.
            CurrentTimer = elapsed < -LongestDebt ? 0f : (float)elapsed;
            if (_debugLog)
            {
                Log.Info($"---CurrencyInfo {Currency.Type}---");
                Log.Info(Invariant($"Last Timer Stamp: {_timerLeftOnExit}"));
                Log.Info(Invariant($"Delta: {absence}"));
                Log.Info(Invariant($"Rounds Passed: {(long)steps}"));
                Log.Info("------");
            }
        }

        private void EarnSteps(double steps)
        {
            // The cap is checked again before each step. With a cap of 5, a rate of 2 and a
            // balance of 4, one step gives 6 and the loop stops.
            for (var i = 0; i < Math.Min(steps, MostSingleSteps) && !IsResting; i++)
            {
                Currency.Earn(Rate);
            }

            if (steps > MostSingleSteps && !IsResting)
            {
                // With a rate of 1, a cap of 5000 and 10000 steps from a balance of 0, the loop
                // pays 1000. Of the 9000 steps left only 4000 are needed, so 4000 is paid at once.
                var stepsToCap = IsClamped ? Math.Ceiling((RegenerateCap - Currency.Amount) / Rate) : int.MaxValue;
                Currency.Earn((float)(Rate * Math.Min(steps - MostSingleSteps, stepsToCap)));
            }
        }
    }
}
