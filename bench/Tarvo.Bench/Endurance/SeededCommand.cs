/*
 * Turns the arguments into an array of consecutive seeds, passes it to the subclass's Run and
 * makes an exit code of the answer: 0, 1, or 2 for wrong arguments. Subclasses give their trial to
 * CountFailures, which reports a failed seed and goes on to the next.
 */
namespace Tarvo.Bench;

/// <summary>A trial that is run for each of a range of seeds, and goes on after one has failed.</summary>
internal abstract class SeededCommand(int lastSeed) : IBenchCommand
{
    public abstract string Name { get; }

    public string Summary => $"[SEED [LAST]] {Purpose} (seeds 1 to {lastSeed})";

    protected abstract string Purpose { get; }

    public int Run(string[] args)
    {
        // Text that is no number becomes -1, which the check below refuses: "5" runs seed 5 alone,
        // "3 7" five seeds, "7 3" none.
        var (first, last) = Array.ConvertAll(args, text => int.TryParse(text, out var seed) ? seed : -1) switch
        {
            [] => (1, lastSeed),
            [var only] => (only, only),
            [var from, var to] => (from, to),
            _ => (-1, -1),
        };
        if (first < 0 || last < first)
        {
            Console.Error.WriteLine($"Usage: ./bench.sh {Name} {Summary}");
            return 2;
        }

        return Run([.. Enumerable.Range(first, last - first + 1)]) ? 0 : 1;
    }

    protected static int CountFailures(int[] seeds, Action<int> trial)
    {
        var failures = 0;
        foreach (var seed in seeds)
        {
            // Only an InvalidOperationException counts as a failed seed; another exception ends
            // the command.
            try
            {
                trial(seed);
            }
            catch (InvalidOperationException error)
            {
                failures++;
                Console.Error.WriteLine($"{error.Message}\n{error.InnerException?.StackTrace}");
            }
        }

        return failures;
    }

    /// <summary>Answers whether all went well.</summary>
    protected abstract bool Run(int[] seeds);
}
