/*
 * Runs whole battles and checks two properties of them: no unit appears or vanishes unexplained,
 * and a quiet frame allocates no memory. The first test plays random orders on random fields,
 * while a Ledger predicts the unit total from orders, growth and deaths and compares it with the
 * field after every frame. The Ledger must exist before the match starts, because it takes its
 * opening balance and switches off automatic growth in its constructor. The second test plays the
 * same round twice and measures only the second.
 */
using CsCheck;
using Tarvo.Battle;

namespace Tarvo.Tests;

public sealed class WholeBattleTests
{
    /// <summary>
    /// The array length also sets how many buildings are generated and the range of the order
    /// indexes, so a site can be added here alone.
    /// </summary>
    private static readonly Vector2[] Sites = [new(-5, -8), new(5, -8), new(0, -2), new(-5, 3), new(5, 4), new(0, 9)];

    [Fact]
    public void Units_are_conserved_through_random_battles()
    {
        // The identity and position given here are placeholders; both are replaced when the field
        // is built, so that buildings do not share a name or a site.
        var building = Gen.Select(Gen.Enum<PlayerType>(), Gen.Enum<BuildingTypes>(), Gen.Int[0, 2], Gen.Int[0, 60])
            .Select((side, type, level, units) => TestField.Spawner("", 0, 0, side, units, level) with { Type = type });
        // An order is a kind, a source, an offset to the target and the frames to run afterwards.
        // The offset runs from 1 to 5, so a building never targets itself: source 4 with offset 3
        // gives 7 % 6 = 1.
        var order = Gen.Select(Gen.Int[0, 5], Gen.Int[0, Sites.Length - 1], Gen.Int[1, Sites.Length - 1], Gen.Int[1, 60]);
        // Samples run on one thread because the ledger listens to static fighter events and reads
        // the current scene, which parallel battles would mix up.
        Gen.Select(building.Array[Sites.Length], order.Array[30]).Sample(
            (buildings, orders) =>
            {
                using var field = new TestField([.. buildings.Select((each, i) => each with { Id = $"b{i}", At = Sites[i] })]);
                var ledger = new Ledger(field);
                field.StartMatch();
                foreach (var (kind, source, ahead, frames) in orders)
                {
                    ledger.Give(kind, field.Buildings[source], field.Buildings[(source + ahead) % Sites.Length]);
                    for (var frame = 0; frame < frames; frame++)
                    {
                        ledger.StepAndBalance();
                    }
                }

                Assert.Empty(field.Host.Log.Errors);
            },
            iter: 25,
            threads: 1);
    }

    [Fact]
    public void A_frame_in_which_no_fighter_is_born_or_dies_allocates_nothing()
    {
        // The 999 defenders keep the target from falling to a single round, and the tower of a
        // third side stands near the route.
        using var field = new TestField(
            TestField.Spawner("home", 0, -9, PlayerType.First, 0),
            TestField.Spawner("enemy", 0, 9, PlayerType.Second, 999),
            TestField.Tower("tower", 3, 0, PlayerType.Third, 0, level: 1));
        var changes = 0;
        Fighter.FighterCreated += _ => changes++;
        Fighter.FighterDied += _ => changes++;
        field.StartMatch();
        field.Home.SwitchHud(isOpen: true, isInstant: true);

        // The first round grows every reused list to its size.
        long AllocatedInRound()
        {
            field.Home.SceneObject.Get<Population>().FillBuilding();
            field.Run(0.1f);
            field.Home.SendTo(field.Enemy);
            var allocated = 0L;
            for (var frame = 0; frame < 720; frame++)
            {
                // Both values are taken before the step, so a frame in which the change counter
                // moved can be left out of the sum.
                var (before, changesBefore) = (GC.GetAllocatedBytesForCurrentThread(), changes);
                field.Host.Step();
                allocated += changes == changesBefore ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
            }

            return allocated;
        }

        // This result is dropped on purpose; only the second round is held to zero.
        AllocatedInRound();
        Assert.Equal(0, AllocatedInRound());
    }

    /// <summary>Keeps its own books on the units, from the rules and what can be seen, and holds the field to them.</summary>
    private sealed class Ledger
    {
        private readonly TestField _field;
        /// <summary>
        /// Where each fighter is heading, noted at birth because OnDied needs it to tell what the
        /// arrival did.
        /// </summary>
        private readonly Dictionary<Fighter, Building> _targets = [];
        private readonly Dictionary<Building, Building> _sendingTo = [];
        /// <summary>
        /// The owners as of the last arrival booked, which can lag behind the field; that lag is
        /// how a capture is recognised.
        /// </summary>
        private readonly Dictionary<Building, PlayerType> _owners;
        private readonly Population[] _populations;
        private readonly HashSet<ParticleBurst> _effects = [];
        /// <summary>
        /// The number of units that buildings and living fighters should hold together.
        /// </summary>
        private int _expected;
        private bool _isFighting;

        public Ledger(TestField field)
        {
            _field = field;
            _owners = field.Buildings.ToDictionary(building => building, building => building.Owner);
            _expected = InBuildings;

            // Growth is stepped by hand, apart from the rest of the frame, to tell it from arrivals.
            _populations = field.CurrentLevel.SceneObject.FindAllInChildren<Population>();
            Array.ForEach(_populations, population => population.IsEnabled = false);
            // A new fighter is matched to the nearest building, taken as its source, and inherits
            // the target last recorded for that building.
            Fighter.FighterCreated += fighter =>
                _targets[fighter] = _sendingTo[field.Buildings.MinBy(each => Apart(each, fighter))!];
            Fighter.FighterDied += OnDied;
        }

        private int InBuildings => _field.Buildings.Sum(building => building.CurrentPopulation);

        public void Give(int kind, Building source, Building target)
        {
            if (source.Owner == PlayerType.Neutral)
            {
                return;
            }

            var before = (source.CurrentType, source.CurrentLevel);
            // The target is written before the order is given, since fighters may be born during
            // the call. Orders of kind 0 to 2 keep an earlier target, so fighters still leaving
            // are not booked to the wrong building.
            _sendingTo[source] = kind > 2 ? target : _sendingTo.GetValueOrDefault(source, target);
            // Kinds 0, 1 and 2 pick a change from the array, and 3 to 5 are sends, so about half
            // of the orders move units.
            Action[] changes = [source.Upgrade, source.MakeTower, source.MakeSpawner];
            (kind > 2 ? () => source.SendTo(target) : changes[kind])();
            // A refused change leaves type and level as they were and costs nothing. An accepted
            // one is charged at the price of the row it arrived at.
            if (before != (source.CurrentType, source.CurrentLevel))
            {
                _expected -= TestField.Table.Row(source.CurrentType, source.CurrentLevel).UpgradeCost;
            }
        }

        public void StepAndBalance()
        {
            _isFighting = false;
            _field.Host.Step();
            var beforeGrowth = InBuildings;
            // Growth runs after the step, when arrivals and deaths are already booked, so the
            // difference in population is growth alone. It may add at most one unit per building
            // on average.
            Array.ForEach(_populations, population => population.TryPopulate());
            Assert.InRange(InBuildings - beforeGrowth, 0, _populations.Length);
            _expected += InBuildings - beforeGrowth;
            Assert.Equal(_expected, InBuildings + _field.Fighters.Count);
        }

        private static float Apart(Component a, Component b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

        private void OnDied(Fighter fighter)
        {
            var target = _targets[fighter];

            // A frame's arrivals come before its collisions and shots, the first of which leaves an effect.
            _isFighting |= SceneSet.Current.FindAll<ParticleBurst>().Any(_effects.Add);
            // Once a new effect is seen, the flag holds for the rest of the frame, and later
            // deaths cost one unit each.
            if (_isFighting)
            {
                _expected--;
                return;
            }

            // A capture uses up the fighter; a hit takes a defender with it.
            Assert.InRange(Apart(target, fighter), 0f, 1f);
            // The capture test must come first, as the new owner may already match the fighter's.
            // A capture costs 1 and a hit 2, while a friendly arrival costs 0 because the fighter
            // only moves into the building's population.
            _expected -= _owners[target] != target.Owner ? 1 : target.Owner != fighter.Owner ? 2 : 0;
            _owners[target] = target.Owner;
        }
    }
}
