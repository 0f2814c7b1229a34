namespace Tarvo.Progression;

/// <summary>The three layers of a spawner and the four of a tower, one for each upgrade level.</summary>
public sealed class BuildingSkin(SkinTraits traits, Sprite[] spawnerLayers, Sprite[] towerLayers) : TarvoSkin(traits)
{
    public override SkinType SkinType { get; set; } = SkinType.Building;

    public Sprite SpawnerLevel0Skin { get; } = spawnerLayers[0];

    public Sprite SpawnerLevel1Skin { get; } = spawnerLayers[1];

    public Sprite SpawnerLevel2Skin { get; } = spawnerLayers[2];

    public Sprite TowerLevel0Skin { get; } = towerLayers[0];

    public Sprite TowerLevel1Skin { get; } = towerLayers[1];

    public Sprite TowerLevel2Skin { get; } = towerLayers[2];

    public Sprite TowerLevel3Skin { get; } = towerLayers[3];
}
