/*
 * Checks how CurrencyRegenerator turns passing time into currency: while the game is in the
 * background, between launches and during play. Most cases compare a pair, the amount and the
 * seconds already counted towards the next step. A life takes 600 seconds and regeneration stops
 * at 5. Time passes either by moving the host's clock or by stepping frames.
 */
using Korvane.Currency;
using Korvane.Extensions;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class CurrencyRegeneratorTests
{
    /// <summary>
    /// The absence is added to the 100 seconds already counted. 1250 makes 1350, which is two steps
    /// and 150 left; 2500 makes 2600, four steps and 200 left, with the lives held at 5. 499 makes
    /// 599, just short of a step. A clock set back by 400 lowers the timer to -300 and takes no
    /// life.
    /// </summary>
    [Theory]
    [InlineData(1250, 4, 150)]
    [InlineData(2500, 5, 200)]
    [InlineData(499, 2, 599)]
    [InlineData(-400, 2, -300)]
    public void An_absence_turns_into_whole_steps_and_a_remainder(int absence, float lives, float timer)
    {
        using var game = WithLives(2f, timer: 100f);

        game.Host.Engine.SetFocus(false);
        game.Host.Clock.UtcNow += TimeSpan.FromSeconds(absence);
        game.Host.Engine.SetFocus(true);

        Assert.Equal((lives, timer), LivesOf(game));
    }

    [Fact]
    public void Quitting_from_the_background_keeps_the_absence_and_a_kill_does_not_pay_it_twice()
    {
        using var first = WithLives(0f);
        first.Host.Engine.SetFocus(false);
        // These 700 seconds in the background and the 600 before the relaunch make 1300: two lives
        // and 100 seconds.
        first.Host.Step(frameTime: 700f);
        first.Host.Engine.Quit();

        using var second = first.Relaunch(afterSeconds: 600);
        Assert.Equal((2f, 100f), LivesOf(second));

        // Relaunches with no time passed, so a payment made again from the old exit time would
        // show.
        using var third = second.Relaunch();
        Assert.Equal((2f, 100f), LivesOf(third));
    }

    [Fact]
    public void Lives_that_came_back_during_play_are_not_paid_again_after_a_kill()
    {
        using var first = WithLives(0f);
        // 2600 frames of 0.25 seconds are 650 seconds: one life and 50 seconds over. The relaunch
        // gives no notice of quitting, so this progress must have been saved during play.
        first.Host.Step(frames: 4 * 650, frameTime: 0.25f);
        Assert.Equal((1f, 50f), LivesOf(first));

        using var second = first.Relaunch();

        Assert.Equal((1f, 50f), LivesOf(second));
    }

    [Fact]
    public void The_first_step_after_leaving_the_cap_takes_its_full_time()
    {
        using var game = WithLives(4f, timer: 300f);
        var lives = game.Currencies.Lives;

        // Below the cap, spending leaves the running timer at 300. Once the lives have reached 5,
        // the next spend starts a new step with all 600 seconds to go.
        lives.Spend(1f);
        Assert.Equal((3f, 300f), LivesOf(game));

        lives.Earn(2f);
        lives.Spend(1f);
        Assert.Equal(600f, game.Regenerator.GetCurrencyTimerInversed(lives));

        game.Host.Step(10);
        game.Regenerator.FillCurrencyToCap(lives);
        game.Host.Step(10);
        Assert.Equal((5f, 0f), LivesOf(game));
        Assert.True(game.Regenerator.IsCurrencyFilled(lives));
    }

    /// <summary>
    /// Free play runs while the amount is 0 and ends when regeneration brings it back to 1, after
    /// 3600 seconds.
    /// </summary>
    [Theory]
    [InlineData(3599, 0f)]
    [InlineData(3600, 1f)]
    public void Free_play_lasts_an_hour(int seconds, float amount)
    {
        using var first = new ProgressionGame();
        first.Currencies.FreePlay.Set(0f);
        first.Host.Engine.Quit();

        using var second = first.Relaunch(seconds);

        Assert.Equal(amount, second.Currencies.FreePlay.Amount);
    }

    [Fact]
    public void Coming_to_the_front_while_already_there_pays_nothing()
    {
        using var host = new HeadlessHost();
        var ore = new Currency("Ore");
        // Focus is lost before the regenerator exists, so it has no absence to count from.
        // Otherwise the 100 seconds would pay ten steps.
        host.Engine.SetFocus(false);
        host.Add(new CurrencyRegenerator([new(ore, 1f, 10f)]));
        host.Step(frameTime: 0f);

        host.Clock.UtcNow += TimeSpan.FromSeconds(100);
        host.Engine.SetFocus(true);

        Assert.Equal(0f, ore.Amount);
    }

    /// <summary>
    /// A million seconds are 100,000 steps of 2. Without a cap all are paid, 200,000; with a cap of
    /// 5 the steps go 2, 4, 6 and stop, keeping the overshoot. The limit on payments means that a
    /// long absence must be paid in lumps, not step by step.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 200_000f)]
    [InlineData(true, 5f, 6f)]
    [InlineData(true, 5001f, 5002f)]
    public void A_long_absence_is_paid_in_few_sums_and_the_cap_stops_steps_without_clipping(
        bool isClamped, float cap, float amount)
    {
        using var host = new HeadlessHost();
        var ore = new Currency("Ore");
        var payments = 0;
        ore.Earned += _ => payments++;

        host.Add(new CurrencyRegenerator([new(ore, 2f, 10f, isClamped, cap)], addDebugTime: true, debugPassedTime: 1e6));
        host.Step();

        Assert.Equal(amount, ore.Amount);
        Assert.InRange(payments, 3, 1001);
    }

    private static ProgressionGame WithLives(float lives, float timer = 0f) => new(() =>
    {
        Prefs.SetFloat("Currency_Lives", lives);
        Prefs.SetFloat("regeneratable_timer_Lives", timer);
        // Stamps the exit as now, so that loading this save finds no absence to pay.
        PrefsExtensions.SetDateTime("regeneratable_exit_timestamp", Time.UtcNow);
    });

    private static (float Lives, float Timer) LivesOf(ProgressionGame game) =>
        (game.Currencies.Lives.Amount, game.Regenerator.GetCurrencyTimer(game.Currencies.Lives));
}
