using Tarvo;
using Tarvo.Battle;

namespace Korvane.Bot.V3;

/// <summary>One send as the simulation sees it: a single body of fighters that later waves join wherever it has got to.</summary>
public record struct GroupModel
{
    private const float FullSliceWidth = 2f;

    public PlayerType Owner;
    public float Speed;

    /// <summary>The fighters on their way. Several towers together can shoot it below zero.</summary>
    public float Amount;
    public MeasuredPath Path;
    public int Target;
    public int Source;

    /// <summary>The fighters still waiting in the source.</summary>
    public float TargetAmount;
    public float LastBurstTimestamp;
    private float _accumulatedLen;
    private float _maxLen;

    public readonly float Travelled => _accumulatedLen;

    public readonly bool IsReachedEnd => _accumulatedLen >= _maxLen;

    /// <summary>Places the group at a distance along its path.</summary>
    public void Init(float path)
    {
        _accumulatedLen = 0f;
        CalculateMaxLen();
        AccumPath(path);
    }

    public void CalculateMaxLen() => _maxLen = Path.Length;

    public void AccumPath(float path) => _accumulatedLen = float.MinNative(_accumulatedLen + path, _maxLen);

    /// <inheritdoc cref="MeasuredPath.Trace"/>
    public readonly (Vector2 Point, float Angle) TracePath(float path) => Path.Trace(path);

    /// <summary>
    /// The group in slices of at most so many fighters: the first at its head, all the others one width behind.
    /// </summary>
    public readonly Segment[] GenerateSegments(int segmentAmount)
    {
        var segments = new List<Segment>();
        GenerateSegments(segmentAmount, segments);
        return [.. segments];
    }

    /// <summary>The same slices, in place of what a reused list holds.</summary>
    internal readonly void GenerateSegments(int segmentAmount, List<Segment> segments)
    {
        segments.Clear();
        var place = default((Vector2 Point, float Angle));
        var offset = 0f;
        for (var remaining = Amount; remaining > 0f; remaining -= segmentAmount)
        {
            // Every slice but the last is full, so all after the first lie in one place.
            if (segments.Count < 2)
            {
                place = TracePath(MathF.Max(_accumulatedLen - offset, 0f));
            }

            var amount = MathF.Min(remaining, segmentAmount);
            var width = FullSliceWidth * MathF.Min(amount, Spawner.UNITS_PER_WAVE) / Spawner.UNITS_PER_WAVE;
            var height = amount / Spawner.UNITS_PER_WAVE * Spawner.BURST_WAVES_DELAY * Speed;
            segments.Add(new Segment(place.Point, width, height, place.Angle, amount));
            offset = width;
        }
    }

    /// <summary>A slice of a group as towers see it: a rectangle whose width lies along the heading, given in degrees.</summary>
    public readonly record struct Segment(Vector2 Center, float Width, float Height, float Angle, float Amount);
}
