/*
 * Checks when a hit makes the phone vibrate, by counting the pulses that reach a recorded motor.
 * The platform and the stored setting are put in place before the manager is added to the host,
 * and ten requests then follow in ten successive frames.
 */
using Tarvo.Services;

namespace Tarvo.Tests;

public sealed class VibrationTests
{
    [Theory]
    [InlineData(PlatformKind.Android, null, 2)]
    [InlineData(PlatformKind.Android, 0, 0)]
    [InlineData(PlatformKind.Android, 2, 0)]
    [InlineData(PlatformKind.Desktop, 1, 0)]
    public void Hits_pulse_once_per_cooldown_on_a_phone_with_haptics_on(PlatformKind kind, int? saved, int pulses)
    {
        using var host = new HeadlessHost(platform: new HeadlessPlatform { Kind = kind });
        var motor = new RecordedVibrator();
        Vibration.Device = motor;
        if (saved is { } value)
        {
            Prefs.SetInt("IsVibrationOn", value);
        }

        var haptics = host.Add(new VibrationManager());
        host.Run(1f);
        for (var frame = 0; frame < 10; frame++)
        {
            haptics.VibratePeekTimeout();
            host.Step();
        }

        // Compares lengths as well as number: two pulses must be 8 and 8, and zero expects an
        // empty list.
        Assert.Equal(Enumerable.Repeat(8L, pulses), motor.Pulses);
    }

    private sealed class RecordedVibrator : IVibrator
    {
        public List<long> Pulses { get; } = [];

        public bool HasVibrator => true;

        public void Vibrate(long milliseconds) => Pulses.Add(milliseconds);

        /// <summary>
        /// The manager is expected to use the overload with a length. A call to one of the others
        /// throws instead of passing unnoticed.
        /// </summary>
        public void Vibrate() => throw new NotSupportedException();

        public void Vibrate(long[] pattern, int repeat) => throw new NotSupportedException();

        public void Cancel() => throw new NotSupportedException();
    }
}
