namespace Korvane.Engine;

/// <summary>The running engine's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>Game time: the sum of all frame times. It stands still while the window is away.</summary>
    public static float Now => (float)Clocks.Game;

    /// <summary>This frame's time, at most a third of a second.</summary>
    public static float Delta => Clocks.Delta;

    /// <summary>Game time since the last scene was loaded.</summary>
    public static float SinceSceneLoad => (float)Clocks.SinceSceneLoad;

    /// <summary>Real time since the engine was made.</summary>
    public static float Real => (float)Clocks.Real;

    public static long Frame => Clocks.Frame;

    public static DateTime UtcNow => Clocks.Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Clocks.Source.GetLocalNow().DateTime;

    private static Clocks Clocks => GameEngine.Current.Clocks;
}
