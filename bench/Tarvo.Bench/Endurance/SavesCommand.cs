/*
 * Hands every seed to one shared SaveVandal and counts the trials that throw
 * InvalidOperationException; one of them is enough to make the command answer 1.
 */
using Tarvo.Tests;

namespace Tarvo.Bench;

/// <summary>One damaged save file for each seed.</summary>
internal sealed class SavesCommand() : SeededCommand(lastSeed: 1000)
{
    public override string Name => "saves";

    protected override string Purpose => "Launch and play on damaged save files";

    protected override bool Run(int[] seeds)
    {
        using var vandal = new SaveVandal();
        var failures = CountFailures(seeds, vandal.Try);
        Console.WriteLine($"{seeds.Length} damaged saves of {vandal.KeyCount} keys: {failures} could not be played.");
        return failures == 0;
    }
}
