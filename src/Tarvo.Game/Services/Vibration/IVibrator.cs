namespace Tarvo.Services;

/// <summary>A device's vibration motor.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    /// <summary>The device's own default buzz.</summary>
    void Vibrate();

    void Vibrate(long milliseconds);

    /// <summary>Alternating pauses and pulses in milliseconds, repeated from an index, or not at all for -1.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}
