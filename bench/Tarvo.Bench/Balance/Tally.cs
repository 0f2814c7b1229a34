/*
 * Sorts the outcomes by length once, then counts every figure from that array when asked. With no
 * outcomes, the shares of all played are NaN and the median throws.
 */
namespace Tarvo.Bench;

/// <summary>What a number of matches came to.</summary>
internal sealed class Tally(IEnumerable<Outcome> outcomes)
{
    private readonly Outcome[] _byLength = [.. outcomes.OrderBy(outcome => outcome.Seconds)];

    public int Played => _byLength.Length;

    public int Won => _byLength.Count(outcome => outcome.IsWon);

    public int Lost => _byLength.Count(outcome => outcome.IsLost);

    public int Decided => Won + Lost;

    public double WonShare => (double)Won / Played;

    public double WonShareOfDecided => Decided == 0 ? 0 : (double)Won / Decided;

    public double DecidedShare => (double)Decided / Played;

    /// <summary>
    /// An even count takes the upper of the middle two: 10, 20, 30 and 40 s give 30.
    /// </summary>
    public float MedianSeconds => _byLength[Played / 2].Seconds;

    public override string ToString() => $"{Won}-{Lost}-{Played - Decided}, {MedianSeconds} s";
}
