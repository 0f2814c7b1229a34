using Korvane.Bot.V3;
using Tarvo.Battle;
using Tarvo.Tests;

namespace Tarvo.Bench;

/// <summary>A bot's worst case: it owns 11 of 12 buildings, three of the 12 are towers, and three sends are under way.</summary>
internal static class NearlyWonField
{
    private const int Holdout = 7;

    /// <param name="isHoldoutATower">Makes the player's building a tower, whose fire most candidates must cross.</param>
    public static TestField Create(bool isHoldoutATower = false)
    {
        int[] towers = [1, 4, isHoldoutATower ? Holdout : 10];
        var field = new TestField([.. Enumerable.Range(0, 12).Select(Place)]);
        field.Buildings[Holdout].SendTo(field.Buildings[0]);
        field.Buildings[2].SendTo(field.Buildings[Holdout]);
        field.Buildings[9].SendTo(field.Buildings[3]);
        field.Run(0.7f);
        return field;

        BuildingLayout Place(int i)
        {
            var side = i == Holdout ? PlayerType.First : PlayerType.Second;
            var spawner = TestField.Spawner(
                $"b{i}", ((i % 3) - 1) * 4.5f, ((i / 3) - 1.5f) * 5f, side, population: 25 + i, level: 1);
            return towers.Contains(i) ? spawner with { Type = BuildingTypes.Tower } : spawner;
        }
    }

    public static BotCalculationLogicV3 AddPlanner(this TestField field)
    {
        var planner = field.Host.Add(new BotCalculationLogicV3());
        planner.Initialize(PlayerType.Second, field.Buildings);
        planner.SetPreset(new BotPresetV3());
        return planner;
    }
}
