namespace Korvane.Engine;

/// <summary>Everything that a host gives an engine.</summary>
public sealed record EngineOptions
{
    public required IPlatform Platform { get; init; }

    public required PreferenceStore Preferences { get; init; }

    public required ILogSink Log { get; init; }

    /// <summary>The source of real time and of the wall clock.</summary>
    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    /// <inheritdoc cref="App.IsPlaying"/>
    public bool IsPlaying { get; init; } = true;
}
