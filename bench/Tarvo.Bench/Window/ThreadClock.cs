/*
 * Reads the clock through libc's clock_gettime; WindowRun subtracts two readings to get one
 * frame's processor time.
 */
using System.Runtime.InteropServices;

namespace Tarvo.Bench;

/// <summary>The processor time that the calling thread has used so far, as Linux counts it.</summary>
internal static class ThreadClock
{
    private const int CallingThreadsTime = 3;

    /// <summary>
    /// A tick is 100 ns, so 250 ns becomes 2 ticks.
    /// </summary>
    public static TimeSpan Now => GetTime(CallingThreadsTime, out var time) == 0
        ? TimeSpan.FromTicks((time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / TimeSpan.NanosecondsPerTick))
        : throw new InvalidOperationException("The thread's processor time cannot be read.");

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);

    /// <summary>
    /// The call writes straight into this, so order and widths must match the C struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Moment
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
