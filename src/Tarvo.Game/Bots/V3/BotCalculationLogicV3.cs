using Tarvo;
using Tarvo.Battle;
using static Korvane.Bot.V3.BotV3;

namespace Korvane.Bot.V3;

/// <summary>
/// The border between the live battle and the simulating bot's worker: copies the battle into plain values on the way out, and
/// turns the chosen command back into live buildings on the way in.
/// </summary>
public sealed class BotCalculationLogicV3 : Component
{
    private BotPresetV3 _preset = null!;
    private Building[] _buildings = [];
    private RoutePointTable _routes = new(0);
    private PlayerType _owner;

    public static Decision ConvertToDecision(Command command, Building[] buildings) => command.Type switch
    {
        DecisionType.Upgrade or DecisionType.MakeTower or DecisionType.MakeBuilding =>
            new(buildings[command.Subject.Id], command.Type),
        DecisionType.Move =>
            new(buildings[command.Subject.Id], command.Type, Array.ConvertAll(command.Objects!, sender => buildings[sender.Id])),
        _ => new(null, DecisionType.Wait),
    };

    public void Initialize(PlayerType owner, Building[] objBuildings)
    {
        _owner = owner;
        _buildings = objBuildings;
        _routes = RoutePointTable.Of(objBuildings);
    }

    public void SetPreset(BotPresetV3? preset) => _preset = preset!;

    /// <summary>
    /// Finds the best move off the main thread. A later level or preset does not reach a calculation under way.
    /// </summary>
    public async Task<Decision> Calculate()
    {
        var buildings = _buildings;
        var best = await Workers.Run(TakeSnapshot().FindBestCommand);
        return ConvertToDecision(best, buildings);
    }

    /// <summary>All that the worker will read, taken from the battle as it stands.</summary>
    public Calculation TakeSnapshot() =>
        new(GenerateStartState(), Array.ConvertAll(_buildings, BuildingOptions.Of), _routes, _owner, _preset);

    public State GenerateStartState()
    {
        List<BuildingModel> buildings = [.. _buildings.Select(ModelOf)];
        List<GroupModel> groups = [.. FighterGroupsSystem.GetActiveGroups().Select(ModelOf)];
        return new State(buildings, groups, 0f);
    }

    public int GetBuildingId(Building target)
    {
        var id = Array.IndexOf(_buildings, target);
        if (id < 0)
        {
            Log.Error("Building not exist", target);
        }

        return id;
    }

    private static BuildingModel ModelOf(Building building, int id)
    {
        var model = new BuildingModel
        {
            Owner = building.Owner,
            Type = BuildingTypes.Spawner,
            Id = id,
            CurrentPopulation = building.CurrentPopulation,
            FighterSpeed = building.Fighter.Speed,
            Position = building.Transform.Position,
            LastActionTimestamp = building.LastBlockTimestamp - Time.Now,
        };
        model.Adopt(building.CurrentStateInfo);
        return model;
    }

    /// <summary>
    /// The waves that have yet to leave are not modelled: their fighters still count as the source's population.
    /// </summary>
    private GroupModel ModelOf(FighterGroup group)
    {
        var model = new GroupModel
        {
            Owner = group.Owner,
            Speed = group.Speed,
            Amount = group.Amount,
            Path = new MeasuredPath(group.Path),
            Target = GetBuildingId(group.Target),
            Source = GetBuildingId(group.Source),
            LastBurstTimestamp = -1f,
        };
        model.Init((Time.Now - group.StartTimestamp) * group.Speed);
        return model;
    }
}
