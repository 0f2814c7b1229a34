using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Tarvo.Bots;

namespace Tarvo.Bench;

/// <summary>A process holds one engine at a time, so bouts are shared out over children, a line of JSON each way.</summary>
internal static class ArenaProcesses
{
    private const int MostChildren = 4;

    /// <param name="childArguments">The command line on which this program calls <see cref="Serve"/>.</param>
    public static IReadOnlyDictionary<Bout, Outcome> Play(IEnumerable<Bout> bouts, params string[] childArguments)
    {
        var waiting = new ConcurrentQueue<Bout>(bouts.Distinct());
        var outcomes = new ConcurrentDictionary<Bout, Outcome>();
        Console.Error.WriteLine($"Playing {waiting.Count} matches...");
        Task.WaitAll(Enumerable.Range(0, Math.Min(MostChildren, Environment.ProcessorCount)).Select(_ => Task.Run(Feed)));
        return outcomes;

        async Task Feed()
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", [typeof(Arena).Assembly.Location, .. childArguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            while (waiting.TryDequeue(out var bout))
            {
                await child.StandardInput.WriteLineAsync(JsonSerializer.Serialize(bout));
                if (await child.StandardOutput.ReadLineAsync() is not { } answer)
                {
                    waiting.Clear();
                    throw new InvalidOperationException($"{bout} ended the process that played it.");
                }

                outcomes[bout] = JsonSerializer.Deserialize<Outcome>(answer)!;
            }

            child.StandardInput.Close();
            await child.WaitForExitAsync();
        }
    }

    /// <summary>The child's part: plays bouts until its input ends.</summary>
    public static int Serve()
    {
        var bots = BotsConfig.Load();
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(JsonSerializer.Serialize(Arena.Play(JsonSerializer.Deserialize<Bout>(line)!, bots)));
        }

        return 0;
    }
}
