/*
 * Finds the benchmark classes by reflection, lets Program list them or pick some by name, and runs
 * the picked ones with one short job. The exit code tells whether they ran, not whether they were
 * fast.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Tarvo.Bench;

/// <summary>Every class with a benchmark method, run briefly and in this process, with its allocations counted.</summary>
internal static class TimedBenchmarks
{
    /// <summary>
    /// Only exported types are looked at, so a benchmark class has to be public to be found.
    /// </summary>
    public static Type[] All { get; } =
    [
        .. typeof(TimedBenchmarks).Assembly.GetExportedTypes()
            .Where(type => type.GetMethods().Any(method => method.IsDefined(typeof(BenchmarkAttribute), inherit: true)))
            .OrderBy(type => type.Name),
    ];

    /// <summary>
    /// "text" picks TextBenchmarks; an empty array means that nothing matched, which Program
    /// answers with the usage.
    /// </summary>
    public static Type[] Named(string name) =>
        Array.FindAll(All, type => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static int Run(Type[] benchmarks)
    {
        // Five warm-up and eight measured iterations of about 200 ms keep each benchmark to a few
        // seconds.
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(200))
            .WithWarmupCount(5)
            .WithIterationCount(8);
        // Nothing is inherited from the default configuration, so the columns and the console
        // output have to be added here.
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .AddLogger(ConsoleLogger.Default)
            .WithOptions(ConfigOptions.DisableLogFile | ConfigOptions.JoinSummary)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "results"));
        var summaries = BenchmarkRunner.Run(benchmarks, config);
        return summaries.All(summary => !summary.HasCriticalValidationErrors && summary.Reports.All(run => run.Success)) ? 0 : 1;
    }
}
