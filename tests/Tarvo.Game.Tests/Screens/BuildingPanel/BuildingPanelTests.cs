/*
 * Checks the panel that opens over a building to upgrade it or change its type. Each test puts one
 * building of the player's on a TestField, opens the panel with SwitchHud and runs frames so that
 * it can appear and refresh. Prices and greying are read from the buttons' labels, while presses
 * go through the physics colliders as well as the button itself.
 */
using Tarvo.Battle;
using Tarvo.Screens;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class BuildingPanelTests
{
    [Theory]
    [InlineData(BuildingTypes.Spawner, 0, 15, "(-) 15 15")]
    [InlineData(BuildingTypes.Spawner, 1, 14, "(-) (25) (15)")]
    [InlineData(BuildingTypes.Spawner, 2, 99, "(-) (max) 15")]
    [InlineData(BuildingTypes.Tower, 1, 10, "10 (20) (-)")]
    public void The_panel_shows_prices_and_greys_what_cannot_be_bought(
        BuildingTypes type, int level, int population, string expected)
    {
        // The expected text lists the spawner, upgrade and tower buttons in that order, with
        // brackets around those that cannot be pressed. A population equal to the price is enough:
        // 15 buys a tower for 15, and 14 does not. The building's present type shows "-", and the
        // last level shows "max".
        using var field = new TestField(TestField.Spawner("home", 0, 0, First, 0, level) with { Type = type });
        field.Home.SwitchHud(isOpen: true, isInstant: false);
        Assert.False(field.Home.IsHudVisible);
        field.Run(0.3f);

        // The population grows after the panel has opened, so the buttons have to follow the
        // change and not just the state at opening.
        field.Home.SceneObject.Get<Population>().Add(population);
        field.Host.Step();

        var shown = field.Home.SceneObject.FindAllInChildren<Button>()
            .Select(button => (button.IsInteractable, button.SceneObject.GetInChildren<Label>().Text))
            .Select(button => button.IsInteractable ? button.Text : $"({button.Text})");
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Theory]
    [InlineData(1f, -6.2f, -9.2f)]
    [InlineData(1.5f, 9.95f, -14.45f)]
    public void In_the_farthest_corner_the_buttons_stay_on_screen_and_act_through_their_colliders(float factor, float x, float y)
    {
        var layout = new LevelLayout { CameraFactor = factor, Buildings = [TestField.Spawner("home", x, y, First, 30)] };
        using var field = new TestField(TestField.Design(layout));
        var panel = field.Home.SceneObject.GetInChildren<HUDBuilding>();
        // A closed panel must leave no collider in this layer, or it would catch presses meant for
        // the field.
        Assert.Null(Physics.OverlapCircle(default, 99f, BattleLayers.BuildingButtons));
        field.Home.SwitchHud(isOpen: true, isInstant: true);
        field.Host.Step(2);

        var aboveBanner = new Rect(0f, 109f, Screen.Width, Screen.Height);
        foreach (var rect in new[] { panel.SpawnerButton, panel.TowerButton }.Select(button => button.SceneObject.Rect))
        {
            // Corners go from the button's own space to the world and then to the screen, because
            // the panel has to be moved inward for buildings near the edge.
            Assert.All([rect.Bounds.Min, rect.Bounds.Max], corner =>
                Assert.True(aboveBanner.Contains(Camera.Main.WorldToScreen(rect.ToWorld(corner.WithZ())))));
        }

        void Press(Button button) => Physics
            .OverlapCircle(button.Transform.Position.AsVector2(), 0.1f, BattleLayers.BuildingButtons)!
            .SceneObject.Get<Button>().Click();
        // The population of 30 pays 15 for the tower and 15 for its upgrade, which leaves 0 at
        // level 1.
        Press(panel.TowerButton);
        Press(panel.UpgradeButton);
        Assert.Equal(
            (BuildingTypes.Tower, 1, 0), (field.Home.CurrentType, field.Home.CurrentLevel, field.Home.CurrentPopulation));
    }

    [Fact]
    public void A_forbidden_panel_never_opens_and_an_empty_table_offers_no_tower()
    {
        var layout = new LevelLayout { Buildings = [TestField.Spawner("home", 0, 0, First, 99) with { HudForbidden = true }] };
        using var field = new TestField(TestField.Design(layout, TestField.Table with { TowerLevels = [] }));

        // With 99 people no price is out of reach, so the missing tower can only come from the
        // empty table.
        field.Home.SwitchHud(isOpen: true, isInstant: true);
        field.Run(0.5f);

        Assert.Equal((false, false), (field.Home.IsHudVisible, field.Home.CanBuildTower));
        Assert.Equal("-", field.Home.SceneObject.GetInChildren<HUDBuilding>().TowerCostText.Text);
    }
}
