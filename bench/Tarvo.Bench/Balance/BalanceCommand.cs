/*
 * Serves both ends of a balance run. Measure plans the bouts, has child processes play them and
 * writes the report, while a child is this same command started with ChildArgument, which leads to
 * Serve instead. The exit code is 0 on target, 1 off target and 2 for arguments it can't read.
 */
using Tarvo.Bots;
using Tarvo.Progression;

namespace Tarvo.Bench;

/// <summary>Plays the campaign with bots in the player's place, and fails unless it meets its balance targets.</summary>
internal sealed class BalanceCommand : IBenchCommand
{
    private const string ChildArgument = "--child";
    private const int DefaultSeeds = 20;

    public string Name => "balance";

    public string Summary => $"[SEEDS] Play every level and ladder row, each pairing {DefaultSeeds} times";

    public int Run(string[] args) => args switch
    {
        [ChildArgument] => ArenaProcesses.Serve(),
        [] => Measure(DefaultSeeds),
        [var text] when int.TryParse(text, out var seeds) && seeds > 0 => Measure(seeds),
        _ => Refuse(),
    };

    private int Refuse()
    {
        Console.Error.WriteLine($"Usage: ./bench.sh {Name} {Summary}");
        return 2;
    }

    private int Measure(int seeds)
    {
        var plan = new BalancePlan(Campaign.Load(), BotsConfig.Load(), seeds);
        // Name and ChildArgument form the child's command line, so they must lead back to the
        // first arm of Run.
        var report = new BalanceReport(plan, ArenaProcesses.Play(plan.Bouts, Name, ChildArgument));
        report.Write(Console.Out);
        return report.IsOnTarget ? 0 : 1;
    }
}
