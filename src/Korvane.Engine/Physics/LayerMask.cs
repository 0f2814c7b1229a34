namespace Korvane.Engine;

/// <summary>A set of physics layers: bit n stands for layer n.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Of(params ReadOnlySpan<string> layerNames)
    {
        var bits = 0;
        foreach (var name in layerNames)
        {
            bits |= 1 << Layers.IndexOf(name);
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
