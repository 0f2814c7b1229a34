namespace Korvane.Engine;

/// <summary>Real time and a wall clock that move only when told to.</summary>
public sealed class SteppedClock : TimeProvider
{
    private long _ticks;

    /// <summary>The wall clock. Setting it, forwards or backwards, leaves real time alone.</summary>
    public DateTimeOffset UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan time)
    {
        _ticks += time.Ticks;
        UtcNow += time;
    }

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override long GetTimestamp() => _ticks;
}
