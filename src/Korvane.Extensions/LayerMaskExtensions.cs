/*
 * Turns a layer number into a one-bit mask, so that 3 gives 8, and tests masks for a layer.
 */
namespace Korvane.Extensions;

/// <summary>Between layer numbers and masks.</summary>
public static class LayerMaskExtensions
{
    public static bool IsOverlapLayer(this LayerMask mask, int layer) => mask.Contains(layer);

    public static LayerMask LayerToLayerMask(int layer) => new(1 << layer);
}
