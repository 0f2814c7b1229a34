/*
 * Builds battles for the model tests without a scene or a host. Hut and Marching make the parts,
 * and BattleOf joins them into a Calculation whose clock stands at zero, with a direct route
 * between each pair of buildings. Simulate and Commands then open up the two stages of that
 * calculation, so that a test can drive either alone.
 */
using Korvane.Bot.V3;
using Tarvo.Battle;

namespace Tarvo.Tests;

/// <summary>Small model battles with straight routes, in which the bot plays the second side.</summary>
internal static class Models
{
    public static BuildingModel Hut(int id, PlayerType owner, float population, float x = 0f, float y = 0f) => new()
    {
        Id = id,
        Owner = owner,
        CurrentPopulation = population,
        SpawnLimit = 60f,
        FighterSpeed = 5f,
        Position = new Vector3(x, y, 0f),
        LastActionTimestamp = -10f,
    };

    public static GroupModel Marching(PlayerType owner, float amount, MeasuredPath path, float travelled, int target = 0)
    {
        // Init comes last because it holds the travelled distance to the length of the path, which
        // must be set by then.
        var group = new GroupModel { Owner = owner, Speed = 5f, Amount = amount, Path = path, Target = target };
        group.LastBurstTimestamp = -1f;
        group.Init(travelled);
        return group;
    }

    public static MeasuredPath AlongX(float length) => new(Vector3.Zero, new Vector3(length, 0f, 0f));

    /// <summary>
    /// Building ids must equal their places in the array, since routes and options are looked up by
    /// id.
    /// </summary>
    public static Calculation BattleOf(BuildingModel[] buildings, params GroupModel[] groups)
    {
        var routes = new RoutePointTable(buildings.Length);
        foreach (var (from, to) in buildings.SelectMany(from => buildings.Select(to => (from, to))))
        {
            routes[from.Id, to.Id] = new MeasuredPath(from.Position, to.Position);
        }

        var options = new BuildingOptions[buildings.Length];
        // A captured building neither grows nor shoots and holds at most 30, unless a test puts
        // other options in its place.
        Array.Fill(options, new BuildingOptions { AttackedStateInfo = new Building.StateInfo(0f, 0f, 0f, 30f, 0f) });
        return new Calculation(new State(buildings, groups, 0f), options, routes, PlayerType.Second, new BotPresetV3());
    }

    public static Simulation Simulate(this Calculation battle) => new(battle.Options, battle.Routes, battle.Owner, battle.Preset);

    public static Command[] Commands(this Calculation battle) =>
        [.. new CommandGenerator(battle.Options, battle.Owner).GeneratePossibleCommands(battle.StartState)];

    /// <summary>Such as "Move 2 from 0,1".</summary>
    public static string Describe(this Command command) => command.Objects is { } senders
        ? $"{command.Type} {command.Subject.Id} from {string.Join(',', senders.Select(sender => sender.Id))}"
        : $"{command.Type} {command.Subject.Id}";
}
