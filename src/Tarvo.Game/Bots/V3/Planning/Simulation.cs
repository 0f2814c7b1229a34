using System.Runtime.InteropServices;
using Korvane.Extensions;
using Tarvo;
using Tarvo.Battle;
using static Korvane.Bot.V3.BotV3;

namespace Korvane.Bot.V3;

/// <summary>
/// Plays one command out on a coarse model of the battle, in which nobody does anything else, and scores the outcome. It steps a
/// working copy that it reuses for every command, so each worker needs a simulation of its own.
/// </summary>
public sealed partial class Simulation(BuildingOptions[] options, RoutePointTable routes, PlayerType owner, BotPresetV3 preset)
{
    private const float Wave = Spawner.UNITS_PER_WAVE;

    private readonly List<BuildingModel> _buildings = [];
    private readonly List<GroupModel> _groups = [];
    private float _timestamp;

    private Span<BuildingModel> Buildings => CollectionsMarshal.AsSpan(_buildings);

    private Span<GroupModel> Groups => CollectionsMarshal.AsSpan(_groups);

    public float CalculateCommandScore(State state, in Command command, float duration, float step)
    {
        Load(state);
        Execute(command);
        for (var traced = 0f; traced <= duration; traced += step)
        {
            Trace(step);
        }

        return CalculateStateScore(new State(_buildings, _groups, _timestamp));
    }

    /// <summary>The state at the moment a command has been given.</summary>
    public State ExecuteCommand(State state, in Command command)
    {
        Load(state);
        Execute(command);
        return CopyOut();
    }

    /// <summary>The state one step later.</summary>
    public State TraceState(State state, float step)
    {
        Load(state);
        Trace(step);
        return CopyOut();
    }

    /// <summary>
    /// The side's lead in fighters (−1 to 1), share of the buildings (0 to 1) and lead in growth (−1 to 1), weighted.
    /// </summary>
    public float CalculateStateScore(State state)
    {
        var own = state.Tally(owner, isOwn: true);
        var others = state.Tally(owner, isOwn: false);
        return ((own.Forces - others.Forces) / (own.Forces + others.Forces) * preset.ForcesBalanceFactor)
            + ((float)own.Buildings / state.GetAllBuildingsCount() * preset.BuildingsBalanceFactor)
            + ((own.Spawn / (own.Spawn + others.Spawn)).Remap(0f, 1f, -1f, 1f) * preset.SpawnBalanceFactor);
    }

    private void Load(State state)
    {
        _buildings.Clear();
        _buildings.AddRange(state.Buildings);
        _groups.Clear();
        _groups.AddRange(state.Groups);
        _timestamp = state.Timestamp;
    }

    private State CopyOut() => new(_buildings.ToList(), _groups.ToList(), _timestamp);

    private void Execute(in Command command)
    {
        switch (command.Type)
        {
            case DecisionType.Upgrade:
                Upgrade(command.Subject);
                break;
            case DecisionType.MakeTower:
                MakeTower(command.Subject);
                break;
            case DecisionType.MakeBuilding:
                MakeBuilding(command.Subject);
                break;
            case DecisionType.Move:
                Move(command.Objects, command.Subject.Id);
                break;
        }
    }

    private void Upgrade(BuildingModel subject) => Rebuild(subject, options[subject.Id].NextStateInfo);

    private void MakeTower(BuildingModel subject) => Rebuild(subject, options[subject.Id].TowerStateInfo);

    private void MakeBuilding(BuildingModel subject) => Rebuild(subject, options[subject.Id].SpawnerStateInfo);

    private void Rebuild(BuildingModel subject, Building.StateInfo info)
    {
        subject.Adopt(info);
        subject.CurrentPopulation -= info.Cost;
        Buildings[subject.Id] = subject;
    }

    private void Move(ReadOnlySpan<BuildingModel> senders, int target)
    {
        foreach (ref readonly var sender in senders)
        {
            // Unlike in the battle, the first wave leaves a full wave behind. The presets are tuned to that.
            var firstWave = Math.Clamp(sender.CurrentPopulation - Wave, 0f, Wave);
            var waiting = sender.CurrentPopulation - firstWave;
            var group = new GroupModel
            {
                Owner = sender.Owner,
                Speed = sender.FighterSpeed,
                Amount = firstWave,
                Path = routes[sender.Id, target],
                Target = target,
                Source = sender.Id,
                TargetAmount = waiting,
                LastBurstTimestamp = _timestamp,
            };
            group.Init(0f);
            _groups.Add(group);
            Buildings[sender.Id] = sender with { CurrentPopulation = waiting, LastActionTimestamp = _timestamp };
        }
    }
}
