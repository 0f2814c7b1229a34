/*
 * Plays the game at random once for each seed and adds up which nodes were visited and which moves
 * were made. A failed seed fails the command, and so does an unreached node when several seeds
 * were played.
 */
using Tarvo.Tests;

namespace Tarvo.Bench;

/// <summary>Long random play. Several seeds together must also reach every node of both flows.</summary>
internal sealed class MonkeyCommand() : SeededCommand(lastSeed: 24)
{
    private const int FramesPerSeed = 100_000;

    public override string Name => "monkey";

    protected override string Purpose => "Play the whole game at random";

    protected override bool Run(int[] seeds)
    {
        var monkeys = new List<Monkey>();
        // A monkey is added only once Play has returned, so a seed that throws adds no frames,
        // visits or moves.
        var failures = CountFailures(seeds, seed => monkeys.Add(Monkey.Play(seed, FramesPerSeed)));
        var visits = Total(monkeys.SelectMany(monkey => monkey.Visits));
        var missed = visits.Count(node => node.Value == 0);
        Console.WriteLine($"Random play, seeds {seeds[0]} to {seeds[^1]}: {monkeys.Sum(monkey => monkey.Frames)} frames, "
            + $"{failures} seeds failed, {missed} of {visits.Length} nodes never reached.");
        Console.WriteLine($"  Nodes: {Describe(visits)}");
        Console.WriteLine($"  Moves: {Describe(Total(monkeys.SelectMany(monkey => monkey.MovesMade)))}");
        // One seed alone is excused for the nodes it missed.
        return failures == 0 && (missed == 0 || seeds.Length == 1);
    }

    /// <summary>
    /// Adds up the counts of equal keys: A 2, B 0 and A 3, B 0 give A 5, B 0.
    /// </summary>
    private static KeyValuePair<string, int>[] Total(IEnumerable<KeyValuePair<string, int>> counts) =>
        [.. counts.AggregateBy(count => count.Key, 0, (sum, count) => sum + count.Value)];

    private static string Describe(KeyValuePair<string, int>[] counts) =>
        string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));
}
