/*
 * Passes one building skin to two spawner previews and a tower preview, with no colour given,
 * which the spawner previews read as the one the player wears.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Presents a building skin in the player's colour.</summary>
public sealed class UIBuildingSkinReward : Component
{
    public required UIBuildingPreview BuildingPreviewOne { get; init; }

    public required UIBuildingPreview BuildingPreviewTwo { get; init; }

    public required UITowerPreview TowerPreview { get; init; }

    public void Setup(BuildingSkin buildingSkin)
    {
        BuildingPreviewOne.Setup(buildingSkin, null);
        BuildingPreviewTwo.Setup(buildingSkin, null);
        TowerPreview.Setup(buildingSkin, null);
    }
}
