/*
 * Builds a ColorSkin from one base paint and optional paints for single slots. Build wraps the
 * entry's colour and material as the base, and the local Of picks the slot's paint or that base
 * before ToPalette converts it.
 */
namespace Tarvo.Progression;

/// <summary>A colour skin in the file: one colour and perhaps a material for all slots, and the slots that differ.</summary>
internal sealed record ColorEntry : SkinEntry
{
    public required Color Color { get; init; }

    public Material? Material { get; init; }

    public SlotPaints Slots { get; init; } = new();

    public override ColorSkin Build()
    {
        var all = new Paint(Color, Material);
        // Without a paint of its own the range ring takes the plain colour, so the shared material
        // does not reach it.
        var palette = new ColorPalette(
            Of(Slots.Spawner0),
            Of(Slots.Spawner1),
            Of(Slots.Spawner2),
            Of(Slots.Fighter),
            Of(Slots.Tower0),
            Of(Slots.Tower1),
            Of(Slots.Tower2),
            Of(Slots.Tower3),
            Of(Slots.TowerRadius ?? new Paint(Color)));
        return new ColorSkin(Traits(SkinGroups.Color), palette);

        // A slot replaces the base paint whole: one that gives only a colour drops the shared
        // material.
        Palette Of(Paint? slot) => (slot ?? all).ToPalette();
    }

    internal sealed record Paint(Color Color, Material? Material = null)
    {
        public Palette ToPalette() => new(Material is not null, Color, Material);
    }

    internal sealed record SlotPaints(
        Paint? Spawner0 = null,
        Paint? Spawner1 = null,
        Paint? Spawner2 = null,
        Paint? Fighter = null,
        Paint? Tower0 = null,
        Paint? Tower1 = null,
        Paint? Tower2 = null,
        Paint? Tower3 = null,
        Paint? TowerRadius = null);
}
