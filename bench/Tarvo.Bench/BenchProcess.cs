using System.Diagnostics;

namespace Tarvo.Bench;

/// <summary>This program once more, in a process of its own: a process runs one engine at a time.</summary>
internal static class BenchProcess
{
    public static ProcessStartInfo For(params string[] arguments) =>
        new("dotnet", [typeof(BenchProcess).Assembly.Location, .. arguments]);
}
