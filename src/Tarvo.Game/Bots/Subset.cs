using Korvane.Extensions;

namespace Korvane.Bot;

/// <summary>
/// Some items of a list, with their positions in it. Made once, it serves every candidate that sends from them.
/// </summary>
internal readonly record struct Subset<T>(T[] Items, int[] Positions)
{
    /// <summary>Every subset of one size, in the lexicographic order of positions.</summary>
    public static Subset<T>[] AllOfSize(int size, IReadOnlyList<T> items)
    {
        Converter<int, T> itemAt = position => items[position];
        var choices = MathExtensions.Combinations(size, items.Count);
        return [.. choices.Select(positions => new Subset<T>(Array.ConvertAll(positions, itemAt), [.. positions]))];
    }

    public bool Includes(int position) => Positions.AsSpan().Contains(position);
}
