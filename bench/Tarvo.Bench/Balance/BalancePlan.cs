using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Progression;

namespace Tarvo.Bench;

/// <summary>The bouts that show whether the levels can be won, and whether each row of a ladder beats the one below.</summary>
internal sealed class BalancePlan
{
    /// <summary>The levels that a newcomer plays first, and the only ones that the idle player and the beginners who err play.</summary>
    public const int NewcomerLevels = 5;

    private readonly int _seeds;

    public BalancePlan(Campaign campaign, BotsConfig bots, int seeds)
    {
        _seeds = seeds;
        var ladder = bots.Simulating.Ladder;
        var best = ladder[^1].Cells.MaxBy(cell => cell.Weight)!.Preset;
        var designs = campaign.Levels.Select(LevelDesign.Load).ToArray();
        SymmetricLevels = [.. designs.Where(design => IsSymmetric(design.Layout.Buildings)).Select(design => design.Name)];
        Trials =
        [
            .. designs.Select((design, index) => new Trial(
                design,
                Simple: [.. Against(ladder[0], design.Name, Beginner.Simple)],
                Slow: [.. Against(ladder[0], design.Name, Beginner.Slow)],
                Watcher: [.. index < NewcomerLevels ? Against(ladder[0], design.Name, Beginner.Watcher) : []],
                Careless: [.. index < NewcomerLevels ? Against(ladder[0], design.Name, Beginner.Careless) : []],
                Hasty: [.. index < NewcomerLevels ? Against(ladder[0], design.Name, Beginner.Hasty) : []],
                Idle: [.. index < NewcomerLevels ? Against(ladder[0], design.Name, Beginner.Idle) : []],
                Expert: [.. Against(ladder[0], design.Name, best)],
                ExpertHalfwayUp: [.. Against(ladder[ladder.Length / 2], design.Name, best)])),
        ];
        Steps = [.. StepsOf(BotGeneration.Simulating, ladder), .. StepsOf(BotGeneration.Scoring, bots.Scoring.Ladder)];
    }

    public string[] SymmetricLevels { get; }

    public Trial[] Trials { get; }

    public Step[] Steps { get; }

    public IEnumerable<Bout> Bouts => Trials.SelectMany(trial => trial.Bouts)
        .Concat(Steps.SelectMany(step => step.AsPlayer.Concat(step.AsOpponent)));

    /// <summary>Whether half a turn of the board gives the same buildings with the two sides exchanged.</summary>
    private static bool IsSymmetric(BuildingLayout[] buildings) => buildings.All(building =>
        building.Side <= PlayerType.Second
        && buildings.Any(twin => twin == building with { Id = twin.Id, At = -building.At, Side = Exchanged(building.Side) }));

    private static PlayerType Exchanged(PlayerType side) => side switch
    {
        PlayerType.First => PlayerType.Second,
        PlayerType.Second => PlayerType.First,
        _ => side,
    };

    private static string NamesOf(LadderRow row) => string.Join(" or ", row.Cells.Select(cell => cell.Preset));

    /// <summary>Deals a row's presets out over the seeds in proportion to their weights.</summary>
    private string Deal(LadderRow row, int seed)
    {
        var left = row.Cells.Sum(cell => cell.Weight) * (seed + 0.5f) / _seeds;
        return row.Cells.First(cell => (left -= cell.Weight) <= 0f).Preset;
    }

    private IEnumerable<Bout> Against(LadderRow row, string level, string player) =>
        Enumerable.Range(0, _seeds).Select(seed => new Bout(level, player, Deal(row, seed), seed));

    private IEnumerable<Step> StepsOf(BotGeneration generation, LadderRow[] ladder) =>
        ladder.Skip(1).Zip(ladder, (upper, lower) => new Step(
            generation,
            NamesOf(upper),
            NamesOf(lower),
            [
                .. from level in SymmetricLevels
                   from seed in Enumerable.Range(0, _seeds)
                   select new Bout(level, Deal(upper, seed), Deal(lower, seed), seed),
            ]));

    /// <summary>The bouts that one level is put through.</summary>
    public sealed record Trial(
        LevelDesign Level,
        Bout[] Simple,
        Bout[] Slow,
        Bout[] Watcher,
        Bout[] Careless,
        Bout[] Hasty,
        Bout[] Idle,
        Bout[] Expert,
        Bout[] ExpertHalfwayUp)
    {
        public IEnumerable<Bout> Bouts => [.. Simple, .. Slow, .. Watcher, .. Careless, .. Hasty, .. Idle, .. Expert, .. ExpertHalfwayUp];
    }

    /// <summary>A row of a ladder against the row below it, from either side of each symmetric level.</summary>
    public sealed record Step(BotGeneration Generation, string Upper, string Lower, Bout[] AsPlayer)
    {
        public IEnumerable<Bout> AsOpponent =>
            AsPlayer.Select(bout => bout with { Player = bout.Opponents, Opponents = bout.Player });
    }
}
