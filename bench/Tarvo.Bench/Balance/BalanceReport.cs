/*
 * Judges the outcomes of a balance plan and prints them. Targets works out each goal from tallies
 * of the plan's bouts; IsOnTarget asks whether all are met, and Write lists them above the results
 * by level and by ladder step. Both run Targets afresh, as nothing is kept between calls. The
 * outcomes must cover every bout of the plan, since a lookup that finds none throws.
 */
using Tarvo.Bots;

namespace Tarvo.Bench;

/// <summary>Holds the outcomes of a plan against the balance targets, and writes them as Markdown tables.</summary>
internal sealed class BalanceReport(BalancePlan plan, IReadOnlyDictionary<Bout, Outcome> outcomes)
{
    /// <summary>
    /// FirstLevels must not exceed this, because later levels have no bouts for the watcher,
    /// careless and hasty players, and a share of no matches is NaN, which meets no target.
    /// </summary>
    private const int OpeningLevels = BalancePlan.NewcomerLevels;

    /// <summary>The careless beginners are held to more on the first level than on the next ones.</summary>
    private const int FirstLevels = 3;

    public bool IsOnTarget => Targets().All(target => target.IsMet);

    public void Write(TextWriter output)
    {
        Table(output, ["Target", "Measured", "Met"], Targets().Select(target =>
            new object[] { target.Name, target.Measured, target.IsMet ? "yes" : "NO" }));

        output.WriteLine("A result reads won-lost-unfinished, then the median length.\n");
        Table(
            output,
            [
                "Level", "Buildings", "Opponents", "Simple", "Slow", "Watcher", "Careless", "Hasty", "Idle", "Best v. lowest row",
                "Best v. middle row",
            ],
            plan.Trials.Select(trial => new object[]
            {
                trial.Level.Name,
                trial.Level.Layout.Buildings.Length,
                trial.Level.Layout.Buildings.Select(each => each.Side).Distinct().Count(side => side > PlayerType.First),
                CellOf(trial.Simple),
                CellOf(trial.Slow),
                CellOf(trial.Watcher),
                CellOf(trial.Careless),
                CellOf(trial.Hasty),
                CellOf(trial.Idle),
                CellOf(trial.Expert),
                CellOf(trial.ExpertHalfwayUp),
            }));

        output.WriteLine($"The rows meet on {string.Join(", ", plan.SymmetricLevels)}.\n");
        Table(output, ["Ladder", "Row", "Row below", "Result", "Won of decided"], plan.Steps.Select(step =>
            new object[] { step.Generation, step.Upper, step.Lower, TallyOf(step), $"{TallyOf(step).WonShareOfDecided:0%}" }));
    }

    /// <summary>
    /// Each row must give its cells in the order and number of the heads, as nothing here checks
    /// them. The blank line at the end keeps the next text out of the table.
    /// </summary>
    private static void Table(TextWriter output, string[] heads, IEnumerable<object[]> rows)
    {
        output.WriteLine($"| {string.Join(" | ", heads)} |\n|{string.Concat(heads.Select(_ => "---|"))}");
        foreach (var row in rows)
        {
            output.WriteLine($"| {string.Join(" | ", row)} |");
        }

        output.WriteLine();
    }

    /// <summary>
    /// The lowest share decides, so one weak level can't hide behind a good average: 95%, 85% and
    /// 100% miss a target of 90%. The test uses the exact share, so 112 wins of 125 print as 90%
    /// and still miss it. At least one share is needed, or MinBy throws.
    /// </summary>
    private static Target AtLeast(double share, string name, IEnumerable<(string Where, double Share)> shares)
    {
        var worst = shares.MinBy(each => each.Share);
        return new Target($"{name}: {share:0%}", $"at worst {worst.Share:0%} ({worst.Where})", worst.Share >= share);
    }

    private IEnumerable<Target> Targets()
    {
        yield return AtLeast(
            0.9,
            $"The simple player wins each of the first {OpeningLevels} levels",
            plan.Trials.Take(OpeningLevels).Select(trial => (trial.Level.Name, TallyOf(trial.Simple).WonShare)));
        yield return AtLeast(
            0.9,
            $"The slow player wins each of the first {OpeningLevels} levels",
            plan.Trials.Take(OpeningLevels).Select(trial => (trial.Level.Name, TallyOf(trial.Slow).WonShare)));
        foreach (var (name, bouts) in new (string, Func<BalancePlan.Trial, Bout[]>)[]
        {
            ("watcher", trial => trial.Watcher), ("careless player", trial => trial.Careless),
            ("hasty player", trial => trial.Hasty),
        })
        {
            var shares = plan.Trials.Take(FirstLevels).Select(trial => (trial.Level.Name, TallyOf(bouts(trial)).WonShare));
            // With 20 seeds, this asks for 19 wins on level 1, and the next target for 16 on each
            // later level.
            yield return AtLeast(0.95, $"The {name} wins level 1", shares.Take(1));
            yield return AtLeast(0.8, $"The {name} wins each of levels 2 to {FirstLevels}", shares.Skip(1));
        }

        yield return AtLeast(
            0.7,
            "The best preset wins every level",
            plan.Trials.Select(trial => (trial.Level.Name, TallyOf(trial.Expert).WonShare)));
        foreach (var ladder in plan.Steps.GroupBy(step => step.Generation))
        {
            // Unfinished matches are left out of this share, and a step with none decided counts
            // as 0, so a pair of rows that only stalls misses the target.
            yield return AtLeast(
                0.6,
                $"Each row of the {ladder.Key} ladder beats the row below",
                ladder.Select(step => (step.Upper, TallyOf(step).WonShareOfDecided)));
        }

        // Only the bot that the game ships with says how long its matches are, and only against a player who plays.
        var unshipped = plan.Steps.Where(step => step.Generation != BotGeneration.Simulating);
        // Except compares bouts by value and also drops repeats, so a bout that stands in both a
        // trial and a step counts once here.
        var all = TallyOf(plan.Bouts
            .Except(unshipped.SelectMany(step => step.AsPlayer.Concat(step.AsOpponent)))
            .Except(plan.Trials.SelectMany(trial => trial.Idle)));
        yield return new Target(
            "The median match lasts 30 to 180 s", $"{all.MedianSeconds} s", all.MedianSeconds is >= 30 and <= 180);
        // Of 1,000 matches, 50 may run out of time and the target is still met.
        yield return new Target(
            $"Matches end within {Arena.TimeLimit} s: 95%", $"{all.DecidedShare:0.0%} of {all.Played}", all.DecidedShare >= 0.95);
    }

    /// <summary>
    /// An empty set needs its own case, because a tally of no matches has no median to print and
    /// would throw.
    /// </summary>
    private object CellOf(Bout[] bouts) => bouts is [] ? "-" : TallyOf(bouts);

    private Tally TallyOf(IEnumerable<Bout> bouts) => new(bouts.Select(bout => outcomes[bout]));

    /// <summary>
    /// Counts wins for the upper row from both sides. Where it played as the opponent, the outcome
    /// is turned round, so a loss for the player's side adds a win here.
    /// </summary>
    private Tally TallyOf(BalancePlan.Step step) =>
        new([.. step.AsPlayer.Select(bout => outcomes[bout]), .. step.AsOpponent.Select(bout => outcomes[bout].ForOpponents())]);

    private sealed record Target(string Name, string Measured, bool IsMet);
}
