namespace Korvane.Engine;

/// <summary>The engine's one random generator. Main thread only.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>A uniform value from 0 to 1, both included.</summary>
    public static float Value => GameEngine.Current.Random.Next(Steps + 1) / (float)Steps;

    /// <summary>A uniform value between two bounds, both included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A uniform integer from the lower bound up to but not including the upper; the bound if they meet.</summary>
    public static int Range(int min, int max) => GameEngine.Current.Random.Next(min, max);
}
