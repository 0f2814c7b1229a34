using System.Globalization;

namespace Korvane.Engine;

/// <summary>The running engine's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>Game time: the sum of all frame times. It stands still while the window is away.</summary>
    public static float Now => (float)Clocks.Game;

    /// <summary>Game time in full precision, for intervals that are measured over a long session.</summary>
    public static double NowExact => Clocks.Game;

    /// <summary>This frame's time, at most a third of a second.</summary>
    public static float Delta => Clocks.Delta;

    /// <summary>Game time since the last scene was loaded.</summary>
    public static float SinceSceneLoad => (float)Clocks.SinceSceneLoad;

    /// <summary>Real time since the engine was made.</summary>
    public static float Real => (float)Clocks.Real;

    public static long Frame => Clocks.Frame;

    /// <summary>
    /// Whether <paramref name="seconds"/> of game time have passed since <paramref name="since"/>, read from
    /// <see cref="NowExact"/>. It forgives the rounding in a sum of frame times, as the routines' waits do.
    /// </summary>
    public static bool HasPassed(double since, double seconds) => Clocks.IsOver(Clocks.Game - since, seconds);

    /// <summary>
    /// The decimal that a single-precision number was written as, in double precision: 0.3f is 0.30000001 s, which 18 frames
    /// of 1/60 s fall short of by more than the clocks forgive. The shortest text that reads back as the float is what was
    /// written, whatever its size.
    /// </summary>
    public static double AsWritten(float value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        return double.Parse(text[..length], CultureInfo.InvariantCulture);
    }

    public static DateTime UtcNow => Clocks.Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Clocks.Source.GetLocalNow().DateTime;

    private static Clocks Clocks => GameEngine.Current.Clocks;
}
