/*
 * Turns a state into a lazy sequence of candidate commands that Calculation.FindBestCommand scores
 * one by one. The subsets of possible senders are built up front and shared by attack and defence
 * sends. The wait stands between the sends and the building changes, so on an equal score it beats
 * a send and loses to a change.
 */
using Tarvo;
using static Korvane.Bot.V3.BotV3;

namespace Korvane.Bot.V3;

/// <summary>Lists every move that a side could make. The order matters, because a later command wins a tie.</summary>
public sealed class CommandGenerator(BuildingOptions[] options, PlayerType owner)
{
    public IEnumerable<Command> GeneratePossibleCommands(State state)
    {
        var own = state.GetMy(owner);
        // Entry 0 holds the single senders, entry 1 the pairs, and so on: three own buildings give
        // 3 + 3 + 1 = 7 subsets. With no own building the array is empty and only the wait is
        // offered.
        Subset<BuildingModel>[][] sendersBySize =
            [.. Enumerable.Range(1, own.Count).Select(size => Subset<BuildingModel>.AllOfSize(size, own))];
        return GenerateAttackCommands(state.GetNotMy(owner), sendersBySize)
            .Concat(GenerateDefenceCommands(own, sendersBySize))
            .Concat(GenerateWaitCommands())
            .Concat(GenerateUpgradeCommands(own))
            .Concat(GenerateMakeTowerCommands(own))
            .Concat(GenerateMakeSpawnerCommands(own));
    }

    private static IEnumerable<Command> GenerateAttackCommands(
        List<BuildingModel> others, Subset<BuildingModel>[][] sendersBySize) =>
        sendersBySize.SelectMany(subsets => others.SelectMany(target => MovesTo(target, subsets)));

    /// <summary>
    /// The position is the target's place in the own list, not its Id; leaving out subsets that
    /// include it keeps a building from sending to itself.
    /// </summary>
    private static IEnumerable<Command> GenerateDefenceCommands(
        List<BuildingModel> own, Subset<BuildingModel>[][] sendersBySize) =>
        sendersBySize.SelectMany(subsets =>
            own.SelectMany((target, position) => MovesTo(target, subsets.Where(senders => !senders.Includes(position)))));

    private static IEnumerable<Command> MovesTo(BuildingModel target, IEnumerable<Subset<BuildingModel>> subsets) =>
        subsets.Select(senders => new Command(target, DecisionType.Move, senders.Items));

    private static IEnumerable<Command> GenerateWaitCommands() => [new Command(default, DecisionType.Wait)];

    private IEnumerable<Command> GenerateUpgradeCommands(List<BuildingModel> own) =>
        Changes(own, DecisionType.Upgrade, building => building.CanBeUpgraded);

    private IEnumerable<Command> GenerateMakeTowerCommands(List<BuildingModel> own) =>
        Changes(own, DecisionType.MakeTower, building => building.CanBuildTower);

    private IEnumerable<Command> GenerateMakeSpawnerCommands(List<BuildingModel> own) =>
        Changes(own, DecisionType.MakeBuilding, building => building.CanBuildSpawner);

    /// <summary>
    /// Options lie in level order, so they are looked up by Id, not by place in the filtered list.
    /// </summary>
    private IEnumerable<Command> Changes(List<BuildingModel> own, DecisionType type, Func<BuildingOptions, bool> isAllowed) =>
        own.Where(building => isAllowed(options[building.Id])).Select(building => new Command(building, type));
}
