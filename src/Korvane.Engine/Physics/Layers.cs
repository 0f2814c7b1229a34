namespace Korvane.Engine;

/// <summary>
/// Numbers the physics layers by name, each on first mention and for the life of the process. Layer 0 is "Default".
/// </summary>
public static class Layers
{
    public const int Capacity = 32;

    private static readonly List<string> Names = ["Default"];

    public static int IndexOf(string name)
    {
        var index = Names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        if (Names.Count == Capacity)
        {
            throw new InvalidOperationException($"There is no room for a layer '{name}': all {Capacity} are named.");
        }

        Names.Add(name);
        return Names.Count - 1;
    }
}
