namespace Korvane.Engine.Tests;

/// <summary>Gives each test an engine and a trace to write to, and fails it if it leaves an error in the log.</summary>
public abstract class HostedTest : IDisposable
{
    private readonly List<string> _trace = [];

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        var errors = Host.Log.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    protected static void Throw() => throw new InvalidOperationException("Broken on purpose");

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}");

    protected void Note(string entry) => _trace.Add(entry);

    /// <summary>Checks what has been noted since the last check.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _trace));
        _trace.Clear();
    }

    /// <summary>Checks that <see cref="Throw"/> was logged that many times, with its stack.</summary>
    protected void AssertThrowsLogged(int count)
    {
        Assert.Equal(count, Host.Log.Errors.Count);
        Assert.All(Host.Log.Errors, error => Assert.Contains($"{nameof(HostedTest)}.{nameof(Throw)}", error));
        Host.Log.Clear();
    }

    protected SceneObject Live(string name = "Object") => Host.Engine.Scenes.Active.Add(new SceneObject(name));

    /// <summary>A component that notes the given steps of its life as "name.step".</summary>
    protected StepProbe Tracing(string name, params string[] steps) => new(step =>
    {
        if (steps.Contains(step))
        {
            Note($"{name}.{step}");
        }
    });

    protected long BytesAllocatedIn(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
