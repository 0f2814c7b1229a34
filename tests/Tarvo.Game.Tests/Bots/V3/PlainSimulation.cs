/*
 * Scores a command by playing the battle forward in small steps, as a reference for the bot's own
 * simulation. CommandsOf lists the candidates; Score carries out one of them, steps through the
 * horizon and weighs what is left. Each step moves the clock, then flies and shoots, sends waves,
 * lands arrivals and grows populations, and that order affects the result. Buildings, bands and
 * clock are changed in place, so each command needs a new instance.
 */
using Korvane.Bot.V3;
using Tarvo.Battle;
using static Korvane.Bot.V3.BotV3;

namespace Tarvo.Tests;

/// <summary>
/// The simulating bot's arithmetic written out with no thought for speed, to hold the real one against. Scores once.
/// </summary>
internal sealed class PlainSimulation(Calculation battle)
{
    /// <summary>
    /// A copy, so that a run leaves the shared start state as it was for the next command.
    /// </summary>
    private readonly BuildingModel[] _buildings = battle.StartState.Buildings.ToArray();
    private readonly List<Band> _bands = battle.StartState.CopyGroups().ConvertAll(group => new Band(group));
    private float _now;

    /// <summary>Every command of the bot's side, in the order in which they are scored.</summary>
    public static Command[] CommandsOf(Calculation battle)
    {
        var all = battle.StartState.CopyBuildings();
        var (own, others) = (all.FindAll(b => b.Owner == battle.Owner), all.FindAll(b => b.Owner != battle.Owner));
        // Each mask from 1 to 2^n - 1 picks one non-empty subset. Sorting by joined ids gives 0,
        // 02, 2 for the buildings 0 and 2, which holds good while ids have one digit.
        var subsets = Enumerable.Range(1, (1 << own.Count) - 1)
            .Select(mask => own.Where((_, i) => (mask >> i & 1) == 1).ToArray())
            .OrderBy(subset => string.Concat(subset.Select(b => b.Id)), StringComparer.Ordinal);
        return
        [
            .. Moves(others),
            .. Moves(own),
            new(default, DecisionType.Wait),
            .. own.Where(b => battle.Options[b.Id].CanBeUpgraded).Select(b => new Command(b, DecisionType.Upgrade)),
            .. own.Where(b => battle.Options[b.Id].CanBuildTower).Select(b => new Command(b, DecisionType.MakeTower)),
            .. own.Where(b => battle.Options[b.Id].CanBuildSpawner).Select(b => new Command(b, DecisionType.MakeBuilding)),
        ];

        // The number of senders varies slowest, then the target, then the subset. A building
        // cannot send to itself.
        IEnumerable<Command> Moves(List<BuildingModel> targets) =>
            from size in Enumerable.Range(1, own.Count)
            from target in targets
            from senders in subsets
            where senders.Length == size && senders.All(sender => sender.Id != target.Id)
            select new Command(target, DecisionType.Move, senders);
    }

    public float Score(Command command)
    {
        Execute(command);
        // Both ends count: 6 s in steps of 0.5 make 13 steps, and a duration of zero still makes
        // one.
        for (var t = 0f; t <= battle.Preset.TraceDuration; t += battle.Preset.StepDuration)
        {
            Step(battle.Preset.StepDuration);
        }

        var own = _buildings.ToLookup(building => building.Owner == battle.Owner);
        // Neutral buildings count with the opponents. If neither side has fighters, or no building
        // grows, the division is 0 / 0 and the score is NaN.
        var (f, e, s, n) = (Forces(true), Forces(false), Sum(own[true], b => b.SpawnRate), Sum(own[false], b => b.SpawnRate));
        return ((f - e) / (f + e) * battle.Preset.ForcesBalanceFactor)
            + ((float)own[true].Count() / _buildings.Length * battle.Preset.BuildingsBalanceFactor)
            + (((2f * (s / (s + n))) - 1f) * battle.Preset.SpawnBalanceFactor);

        float Forces(bool isOwn) => Sum(own[isOwn], building => building.CurrentPopulation)
            + Sum(_bands.Where(band => (band.Owner == battle.Owner) == isOwn), band => band.Amount);
    }

    /// <summary>
    /// Adds in float from left to right. Enumerable.Sum would add in double, and the last digits
    /// could then differ from the score under test.
    /// </summary>
    private static float Sum<T>(IEnumerable<T> items, Func<T, float> term) =>
        items.Aggregate(0f, (sum, item) => sum + term(item));

    private static BuildingModel Rebuilt(BuildingModel building, Building.StateInfo info) => building with
    {
        SpawnRate = info.SpawnRate,
        AttackRate = info.AttackRate,
        AttackRadius = info.AttackRadius,
        SpawnLimit = info.SpawnLimit,
    };

    private void Execute(Command command)
    {
        var (subject, options) = (command.Subject, battle.Options[command.Subject.Id]);
        if (command.Type is DecisionType.Upgrade or DecisionType.MakeTower or DecisionType.MakeBuilding)
        {
            // The command type serves as the index, so the array must keep the order of the enum's
            // values.
            var info = new[] { options.NextStateInfo, options.TowerStateInfo, options.SpawnerStateInfo }[(int)command.Type];
            _buildings[subject.Id] = Rebuilt(subject, info) with { CurrentPopulation = subject.CurrentPopulation - info.Cost };
        }

        foreach (var sender in command.Objects ?? [])
        {
            // The first wave leaves five at home where it can: 12 sends 5, 7 sends 2 and 4 sends
            // none.
            var first = Math.Clamp(sender.CurrentPopulation - 5f, 0f, 5f);
            var group = Models.Marching(sender.Owner, first, battle.Routes[sender.Id, subject.Id], 0f, subject.Id);
            group = group with { Source = sender.Id, Speed = sender.FighterSpeed };
            // Those who wait are still part of the source's population and can be lost there
            // before they leave.
            _bands.Add(new Band(group) { Waiting = sender.CurrentPopulation - first, LastWave = 0f });
            _buildings[sender.Id] =
                sender with { CurrentPopulation = sender.CurrentPopulation - first, LastActionTimestamp = 0f };
        }
    }

    private void Step(float step)
    {
        _now += step;
        _bands.ForEach(band => Fly(band, step));
        _bands.FindAll(band => _now - band.LastWave >= 0.3f).ForEach(SendWave);
        // A band shot down to zero or below does not arrive.
        _bands.FindAll(band => band.Travelled >= band.Length && band.Amount > 0f).ForEach(Arrive);
        foreach (ref var b in _buildings.AsSpan())
        {
            // A building rests for 0.5 s after its last action. If that was 0.2 s ago at the end
            // of a step of 0.5, it grows for 0.2 s.
            var growing = Math.Max(step - Math.Max(0.5f - (_now - b.LastActionTimestamp), 0f), 0f);
            // The limit also cuts off reinforcements: 20 + 5 becomes 20 again where the limit is
            // 20.
            b.CurrentPopulation = Math.Min(b.CurrentPopulation + (b.SpawnRate * growing), b.SpawnLimit);
        }
    }

    private void Fly(Band band, float step)
    {
        // The size is taken before any shot, so each tower fires at the whole band and several
        // together can push Amount below zero.
        var (whole, size) = (band.Amount, battle.Preset.FightersInSegment);
        foreach (var tower in _buildings.Where(building => building.AttackRate > 0f && building.Owner != band.Owner))
        {
            for (float remaining = whole, offset = 0f; remaining > 0f; remaining -= size)
            {
                var (center, angle) = PlainGeometry.Trace(band.Start.Path.Points, Math.Max(band.Travelled - offset, 0f));
                var amount = Math.Min(remaining, size);
                var (width, height) = (2f * Math.Min(amount, 5f) / 5f, amount / 5f * 0.3f * band.Start.Speed);
                if (PlainGeometry.Reaches(tower.Position.AsVector2(), tower.AttackRadius, center, width, height, angle))
                {
                    band.Amount -= Math.Clamp(tower.AttackRate * step, 0f, amount);
                }

                // Set to one width, not added up, so the slices after the first share one place
                // behind the head.
                offset = width;
            }
        }

        band.Travelled = Math.Min(band.Travelled + (band.Start.Speed * step), band.Length);
    }

    private void SendWave(Band band)
    {
        ref var source = ref _buildings[band.Start.Source];
        // A source that is empty or has changed hands sends nothing, but the wave stays due and is
        // tried again at the next step.
        var due = source.CurrentPopulation > 0f && source.Owner == band.Owner ? band.Waiting : 0f;
        if (due > 0f)
        {
            // What the source can no longer supply is forgotten: with 7 due and 3 at home, 3 leave
            // and none remain due.
            due = Math.Min(source.CurrentPopulation, due);
            var wave = Math.Clamp(due, 0f, 5f);
            (source.CurrentPopulation, source.LastActionTimestamp) = (source.CurrentPopulation - wave, _now);
            (band.Amount, band.Waiting, band.LastWave) = (band.Amount + wave, due - wave, _now);
        }
    }

    private void Arrive(Band band)
    {
        var wave = Math.Clamp(band.Amount, 0f, 5f);
        band.Amount = Math.Max(band.Amount - wave, 0f);
        // An arrival counts as an action of the target, friendly or not, so it also interrupts
        // growth.
        var b = _buildings[band.Start.Target] with { LastActionTimestamp = _now };
        var captured = Rebuilt(b, battle.Options[b.Id].AttackedStateInfo) with { Owner = band.Owner };
        // A tie leaves the defender in possession with nobody at home. A wave of 5 against 3
        // captures the building with 2.
        _buildings[b.Id] = b.Owner == band.Owner ? b with { CurrentPopulation = b.CurrentPopulation + wave }
            : b.CurrentPopulation >= wave ? b with { CurrentPopulation = b.CurrentPopulation - wave }
            : captured with { CurrentPopulation = wave - b.CurrentPopulation };
    }

    /// <summary>
    /// Wraps the starting group, which stays unchanged, with the values that vary during a run.
    /// Being a class, it can be altered through the filtered lists in Step.
    /// </summary>
    private sealed record Band(GroupModel Start)
    {
        public float Amount { get; set; } = Start.Amount;

        /// <summary>
        /// Zero for groups already under way at the start, which therefore get no further waves.
        /// </summary>
        public float Waiting { get; set; }

        public float LastWave { get; set; } = Start.LastBurstTimestamp;

        public float Travelled { get; set; } = Start.Travelled;

        public PlayerType Owner => Start.Owner;

        public float Length { get; } = Polyline.Length([.. Start.Path.Points]);
    }
}
