namespace Tarvo.Desktop;

/// <summary>
/// Times the frames. They are due at fixed steps, so that sleeping a little too long does not lower the rate; after a slow one
/// the steps start afresh, so that none is rushed to catch up.
/// </summary>
internal sealed class FramePacer(TimeProvider clock)
{
    private readonly long _origin = clock.GetTimestamp();
    private TimeSpan? _lastBeginning;
    private TimeSpan _nextDue;

    public TimeSpan TimeToNextFrame => TimeSpan.FromTicks(Math.Max(0, (_nextDue - Now).Ticks));

    public TimeSpan TimeInFrame => Now - _lastBeginning.GetValueOrDefault();

    private TimeSpan Now => clock.GetElapsedTime(_origin);

    /// <summary>Returns the seconds since the last frame began.</summary>
    public double BeginFrame(int framesPerSecond)
    {
        var now = Now;
        var step = TimeSpan.FromSeconds(1.0 / Math.Max(1, framesPerSecond));
        var elapsed = now - _lastBeginning ?? step;
        _nextDue = (now - _nextDue < step / 2 ? _nextDue : now) + step;
        _lastBeginning = now;
        return elapsed.TotalSeconds;
    }

    /// <summary>The time until the next frame does not count: that frame will be an ordinary one.</summary>
    public void Pause() => _lastBeginning = null;
}
