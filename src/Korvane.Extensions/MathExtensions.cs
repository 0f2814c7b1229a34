namespace Korvane.Extensions;

/// <summary>Clamps, remapping and subsets. Nothing here has shared state, so workers may use it.</summary>
public static class MathExtensions
{
    /// <summary>Equal to within a millionth of the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static Vector2 ClampVectorValues(this Vector2 value, Vector2 min, Vector2 max) =>
        new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y));

    public static Vector3 ClampVectorValues(this Vector3 value, Vector3 min, Vector3 max) =>
        new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y), Clamp(value.Z, min.Z, max.Z));

    public static Vector2 ClampMagnitude(this Vector2 value, float min, float max) =>
        value.WithZ().ClampMagnitude(min, max).AsVector2();

    /// <summary>Brings the length between two bounds. A vector too short to have a direction becomes zero.</summary>
    public static Vector3 ClampMagnitude(this Vector3 value, float min, float max) => value.LengthSquared() switch
    {
        var squared when squared > max * max => value.Direction() * max,
        var squared when squared < min * min => value.Direction() * min,
        _ => value,
    };

    /// <summary>Maps linearly from one range to another, without clamping.</summary>
    public static float Remap(this float value, float fromMin, float fromMax, float toMin, float toMax) =>
        ((value - fromMin) * (toMax - toMin) / (fromMax - fromMin)) + toMin;

    /// <summary>The same in whole numbers, truncating; an empty source range gives <paramref name="toMin"/>.</summary>
    public static float Remap(this int value, int fromMin, int fromMax, int toMin, int toMax) =>
        fromMin == fromMax ? toMin : ((value - fromMin) * (toMax - toMin) / (fromMax - fromMin)) + toMin;

    /// <summary>
    /// Every non-empty subset of a given size of 0 … <paramref name="length"/> − 1, in lexicographic order. Each item is the same
    /// array, overwritten for the next: copy what you keep.
    /// </summary>
    public static IEnumerable<int[]> Combinations(int selectAmount, int length)
    {
        if (selectAmount <= 0)
        {
            yield break;
        }

        var result = new int[selectAmount];
        var nextValues = new Stack<int>([0]);
        while (nextValues.TryPop(out var value))
        {
            for (var position = nextValues.Count; value < length;)
            {
                result[position++] = value++;
                nextValues.Push(value);
                if (position == selectAmount)
                {
                    yield return result;
                    break;
                }
            }
        }
    }

    /// <summary>The elements whose key has not come up before. Not an extension method, which would clash with LINQ's.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> keySelector) =>
        source.DistinctBy(keySelector);

    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
