using System.Globalization;
using Tarvo.Battle;

namespace Tarvo.Screens;

/// <summary>Lays out the building panel: spawner, upgrade and tower, side by side under the building.</summary>
public static class BuildingPanelLayout
{
    private const float UnitsPerWorldUnit = 100f;
    private const float Gap = 22f;

    private static readonly Vector2 RowSize = Board.PanelSize * UnitsPerWorldUnit;
    private static readonly Vector2 ButtonSize = new((RowSize.X - (2f * Gap)) / 3f, RowSize.Y);

    /// <summary>Adds the panel to the draft of a building. It has the same size on screen at any camera factor.</summary>
    /// <param name="nextLevel">The building's first upgrade, whose price the panel opens with for the first time.</param>
    public static HUDBuilding AddTo(
        SceneObject building, BuildingTypeHandler types, Board board, UpgradeConfig.BaseInfo? nextLevel)
    {
        var scale = board.Factor / UnitsPerWorldUnit;
        var canvas = building.AddChild(Canvas.InWorld("BuildingPanel", DrawOrder.Panels, scale));

        // The panel's pivot is the building's centre, so that the buttons spring out of the building.
        var panel = canvas.SceneObject.AddUiChild("Panel");
        var center = building.Transform.LocalPosition.AsVector2();
        var offset = (board.PanelOf(center).Center - center) / scale;
        var row = panel.AddUiChild("Buttons").Sized(RowSize.X, RowSize.Y).At(Anchor.Center, offset.X, offset.Y);

        var spawner = AddButton(row, -1, "spawner", Theme.Purple, () => building.Get<Building>().MakeSpawner());
        var upgrade = AddButton(row, 0, "upgrade", Theme.Go, () => building.Get<Building>().Upgrade());
        var tower = AddButton(row, 1, "tower", Theme.Blue, () => building.Get<Building>().MakeTower());
        upgrade.Price.Text = nextLevel?.UpgradeCost.ToString(CultureInfo.InvariantCulture) ?? HUDBuilding.Maxed;
        return canvas.SceneObject.Add(new HUDBuilding
        {
            HudPanel = panel.Transform,
            BuildingTypeHandler = types,
            SpawnerButton = spawner.Button,
            SpawnerCostText = spawner.Price,
            UpgradeButton = upgrade.Button,
            UpgradeCostText = upgrade.Price,
            TowerButton = tower.Button,
            TowerCostText = tower.Price,
        });
    }

    private static (Button Button, Label Price) AddButton(SceneObject row, int place, string icon, Color color, Action onClick)
    {
        var face = row.AddChild(Image.Create(icon, Theme.Art("button"), color))
            .Sized(ButtonSize.X, ButtonSize.Y)
            .At(Anchor.Center, x: place * (ButtonSize.X + Gap));
        face.Add(Ui.Icon(icon, 84f)).At(Anchor.Top, y: -56f);
        var price = face.Add(Ui.Label("", Theme.Text(58f))).Named("Price")
            .Sized(ButtonSize.X - 28f, 80f).At(Anchor.Top, y: -130f);
        face.SceneObject.Layer = Layers.IndexOf(BattleLayers.BuildingButton);
        face.SceneObject.Add(new BoxCollider(ButtonSize));

        // Grey until the panel has opened and found what can be bought.
        return (face.SceneObject.Add(new Button(onClick) { IsInteractable = false }), price);
    }
}
