namespace Korvane.Engine;

/// <summary>One engine's game time, real time and wall clock, in full precision.</summary>
internal sealed class Clocks(TimeProvider source)
{
    /// <summary>
    /// Forgives the rounding in a difference of two readings of the clocks, so that 18 frames of 1/60 s make 0.3 s. Game time
    /// is summed with its rounding carried, which keeps the error far below this after days of play.
    /// </summary>
    public const double Tolerance = 1e-9;

    private const double LongestFrame = 1d / 3d;
    private const double PhysicsStep = 0.02;

    private readonly long _startTimestamp = source.GetTimestamp();
    private double _gameSum;
    private double _gameCarry;
    private double _sceneLoadedAt;
    private long _physicsSteps;

    public long Frame { get; private set; }

    public float Delta { get; private set; }

    public double Game { get; private set; }

    public double Real => source.GetElapsedTime(_startTimestamp).TotalSeconds;

    public double SinceSceneLoad => Game - _sceneLoadedAt;

    public TimeProvider Source => source;

    /// <summary>
    /// Whether an interval of <paramref name="seconds"/> is over after <paramref name="elapsed"/> seconds. What is forgiven is
    /// never more than half the interval: rounding is far smaller than any interval worth waiting for, and an interval shorter
    /// than the tolerance must still not be over before any time at all has passed.
    /// </summary>
    public static bool IsOver(double elapsed, double seconds) => elapsed >= seconds - Math.Min(Tolerance, seconds / 2);

    /// <summary>
    /// Game time sums the frame times as they were measured, in double precision: a single-precision 1/165 s is 1.9e-10 s
    /// short, and over half a minute of such frames the sum falls behind by more than the tolerance. What each addition
    /// rounds off is carried to the next, because a frame time added to an hour of game time loses up to 2e-13 s, the same
    /// way each time at a steady rate, and over a match of thousands of frames that too would sum past the tolerance.
    /// </summary>
    public void BeginFrame(double elapsedSeconds)
    {
        Frame++;
        var elapsed = Math.Clamp(elapsedSeconds, 0d, LongestFrame);
        Delta = (float)elapsed;
        var sum = _gameSum + elapsed;
        _gameCarry += _gameSum >= elapsed ? _gameSum - sum + elapsed : elapsed - sum + _gameSum;
        _gameSum = sum;
        Game = _gameSum + _gameCarry;
    }

    public void MarkSceneLoaded() => _sceneLoadedAt = Game;

    /// <summary>Steps are counted rather than summed, so that their times do not drift from the game time's.</summary>
    public bool TryTakePhysicsStep()
    {
        var isDue = IsOver(Game - (_physicsSteps * PhysicsStep), PhysicsStep);
        _physicsSteps += isDue ? 1 : 0;
        return isDue;
    }
}
