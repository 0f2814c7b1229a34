namespace Tarvo.Progression;

/// <summary>A building skin in the file. Its layers lie in art/buildings, in a folder named after its id.</summary>
internal sealed record BuildingEntry : SkinEntry
{
    private static readonly string[] Layers = ["spawner0", "spawner1", "spawner2", "tower0", "tower1", "tower2", "tower3"];

    private IEnumerable<string> Art => Layers.Select(layer => $"buildings/{Id}/{layer}");

    public override BuildingSkin Build()
    {
        var layers = Art.Select(Content.Sprite).ToArray();
        return new BuildingSkin(Traits(SkinGroups.Building), spawnerLayers: layers[..3], towerLayers: layers[3..]);
    }

    public override void Validate(ContentFaults faults)
    {
        base.Validate(faults);
        foreach (var name in Art)
        {
            RequireArt(faults, name);
        }
    }
}
