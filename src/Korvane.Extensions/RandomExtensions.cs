namespace Korvane.Extensions;

/// <summary>Chances, weighted choices and random elements, all drawn from the engine's generator.</summary>
public static class RandomExtensions
{
    public static bool TryChance(float chance) => Rng.Value <= chance;

    /// <summary>An index chosen in proportion to its weight; 0 when none is reached, as in an empty array.</summary>
    public static int IndexByWeight(float[] weights) => Math.Max(Roll(weights), 0);

    public static T? RandomElement<T>(this IEnumerable<T> collection)
    {
        var elements = collection.ToList();
        return elements.Count == 0 ? default : elements[Rng.Range(0, elements.Count)];
    }

    public static T RandomElementByWeight<T>(this IReadOnlyDictionary<T, float> dict, T defaultVal) =>
        Roll([.. dict.Values]) is >= 0 and var index ? dict.Keys.ElementAt(index) : defaultVal;

    /// <summary>
    /// A shuffled copy in which no element keeps its place, given at least two. Not an extension method, which would clash
    /// with LINQ's.
    /// </summary>
    public static T[] Shuffle<T>(IEnumerable<T> collection)
    {
        var elements = collection.ToArray();
        for (var i = elements.Length - 1; i >= 0; i--)
        {
            var j = Rng.Range(0, i);
            (elements[i], elements[j]) = (elements[j], elements[i]);
        }

        return elements;
    }

    private static int Roll(float[] weights)
    {
        var roll = Rng.Range(0f, weights.Sum());
        var reached = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            reached += weights[i];
            if (reached >= roll)
            {
                return i;
            }
        }

        return -1;
    }
}
