/*
 * Covers the currency classes from single amounts up: Currency with its decorators, events and
 * saving, then CurrencyManager, Economy's price check and the Accumulator. Each case has a host of
 * its own, which supplies the log and the scene. A Currency stays at 0 until Load gives it its
 * saved or default amount, so the cases call Load themselves or leave it to the manager.
 */
using Korvane.Currency;
using Tarvo.Progression;
using static Korvane.Currency.IntegerCurrencyDecorator;

namespace Tarvo.Tests;

public sealed class CurrencyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Events_carry_the_change_that_the_decorators_let_through()
    {
        var gems = new Currency("Gems", 95f, [new ClampCurrencyDecorator()]);
        gems.Load();
        var heard = Listen(gems);

        // Trace from 95 with a ceiling of 100: the first Earn lets 5 through, the second changes
        // nothing and is silent, and 99.99999 counts as equal to 100. Spending 130 stops at 0 and
        // reports 100. Updated carries old minus new, so a gain is negative.
        gems.Earn(10f);
        gems.Earn(10f);
        gems.Set(99.99999f);
        gems.Spend(130f);

        Assert.Equal(["earned 5", "updated -5", "spent 100", "updated 100"], heard);
        // The default of -1 tells a saved 0 from a missing key.
        Assert.Equal(0f, Prefs.GetFloat("Currency_Gems", -1f));
    }

    /// <summary>
    /// Round takes halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4, and -0.4 must not
    /// show as "-0". Cut drops the fraction towards zero, while ToLower goes down, from -1.2 to -2.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Round, 2.5f, "2")]
    [InlineData(RoundMode.Round, 3.5f, "4")]
    [InlineData(RoundMode.Round, -0.4f, "0")]
    [InlineData(RoundMode.Cut, -1.7f, "-1")]
    [InlineData(RoundMode.ToLower, -1.2f, "-2")]
    [InlineData(RoundMode.ToUpper, 1.2f, "2")]
    public void A_whole_currency_rounds_by_its_mode(RoundMode mode, float amount, string shown)
    {
        var gems = new Currency("Gems", 9f, [new IntegerCurrencyDecorator(mode)]);
        gems.Load();

        gems.Set(amount);

        Assert.Equal(shown, gems.ToString());
    }

    [Fact]
    public void Negative_sums_and_refused_changes_leave_the_amount_alone()
    {
        var gems = new Currency("Gems", 5f, [new NoOverdraft()]);
        gems.Load();
        var heard = Listen(gems);

        gems.Earn(-1f);
        gems.Spend(-1f);
        gems.Spend(6f);

        Assert.Empty(heard);
        Assert.Equal((true, false), (gems.IsEnough(5f), gems.IsEnough(5.01f)));
        // The two negative sums are logged; the overdraft refused by the decorator is not.
        Assert.Equal(2, _host.Log.Warnings.Count);
        Assert.Equal(
            "[Korvane.Currency.Currency] Currency 'Gems' log warning: Trying to earn negative amount", _host.Log.Warnings[0]);
    }

    /// <summary>
    /// Load is not called on the first instance, so it starts at 0: 10 earned less the 3 spent by
    /// the listener leaves 7. Saving before the listeners ran would store 10. Without saving, the
    /// next launch falls back to the default of 1.
    /// </summary>
    [Theory]
    [InlineData(true, 7f)]
    [InlineData(false, 1f)]
    public void What_is_saved_is_the_amount_after_the_listeners_have_run(bool isSaved, float atNextLaunch)
    {
        var gems = new Currency("Gems", 1f, isEnablePrefsStore: isSaved);
        gems.Earned += _ => gems.Spend(3f);

        gems.Earn(10f);

        var reloaded = new Currency("Gems", 1f, isEnablePrefsStore: isSaved);
        reloaded.Load();
        Assert.Equal(atNextLaunch, reloaded.Amount);
    }

    [Fact]
    public void The_manager_skips_nameless_and_repeated_currencies_and_tolerates_no_second_manager()
    {
        Currency[] listed = [new("", 1f), new("Gems", 2f), new("Gems", 3f), new("Ore", 4f)];

        var manager = _host.Add(new CurrencyManager(listed));
        var second = _host.Add(new CurrencyManager(listed));

        // The manager loads the currencies it keeps, so the nameless one and the second "Gems"
        // still stand at 0.
        Assert.Equal([0f, 2f, 0f, 4f], listed.Select(currency => currency.Amount));
        Assert.Equal([listed[1], listed[3]], manager.GetAvailableCurrencies());
        Assert.True(second.IsDestroyed);
        Assert.Equal(3, _host.Log.Warnings.Count);
        // Names are matched by case; a miss returns null and logs an error.
        Assert.Null(manager.GetCurrency("gems"));
        Assert.Equal(["[Korvane.Currency.CurrencyManager] Currency of type 'gems' not found."], _host.Log.Errors);

        // Destroying the first manager frees its place, so a later one is accepted.
        manager.Destroy();
        Assert.Same(listed[3], _host.Add(new CurrencyManager(listed)).GetCurrency("Ore"));
    }

    /// <summary>
    /// For a price of 100 a video covers 20, so 80 in hand is enough and 79 is not.
    /// </summary>
    [Theory]
    [InlineData(80f, true)]
    [InlineData(79f, false)]
    public void A_video_makes_up_a_fifth_of_a_price(float soft, bool isEnough)
    {
        var economy = new Economy();
        _host.Load(scene =>
        {
            scene.AddBound(new CurrencyManager([new Currency("Soft", soft)]));
            scene.AddBound(economy);
        });

        Assert.Equal(isEnough, economy.IsEnoughWithLimit(100));
    }

    [Fact]
    public void A_pending_amount_is_kept_until_it_is_reset()
    {
        // A new instance each time, so the sum can only travel through Prefs.
        new Accumulator("Soft").Accumulate(25);
        new Accumulator("Soft").Accumulate(50);
        Assert.Equal(75, Prefs.GetInt("accumulated_Soft"));

        new Accumulator("Soft").Reset();
        Assert.Equal(0, new Accumulator("Soft").Value);
    }

    private static List<string> Listen(Currency currency)
    {
        var heard = new List<string>();
        currency.Spent += amount => heard.Add($"spent {amount}");
        currency.Earned += amount => heard.Add($"earned {amount}");
        currency.Updated += amount => heard.Add($"updated {amount}");
        return heard;
    }

    /// <summary>
    /// Returning false refuses the change. The base call comes first because it also assigns
    /// decoratedAmount.
    /// </summary>
    private sealed class NoOverdraft : CurrencyDecorator
    {
        public override bool TrySet(float newAmount, out float decoratedAmount) =>
            base.TrySet(newAmount, out decoratedAmount) && newAmount >= 0f;
    }
}
