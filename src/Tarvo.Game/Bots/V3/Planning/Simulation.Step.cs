/*
 * Advances the model battle by one time step, writing straight into the buildings and groups
 * through references. Trace runs the phases, which share the clock _timestamp: towers shoot and
 * groups move, waves leave, waves land, buildings grow. The two lists are scratch space refilled
 * on the way, so one instance cannot run two steps at once.
 */
using System.Runtime.InteropServices;
using Tarvo.Battle;

namespace Korvane.Bot.V3;

public sealed partial class Simulation
{
    private readonly List<BuildingModel> _towers = [];
    private readonly List<GroupModel.Segment> _slices = [];

    /// <summary>How many fighters of a slice one tower shoots in one step.</summary>
    public static float GetKilledAmount(float amount, float step, float towerAttackRate) =>
        Math.Clamp(step * towerAttackRate, 0f, amount);

    /// <summary>
    /// The clock goes first because later phases stamp and compare it. A wave leaves after the
    /// move, so it first travels in the next step. Growth comes last, so it sees the stamps of this
    /// step's sends and arrivals and trims what arrivals put above the cap.
    /// </summary>
    private void Trace(float step)
    {
        _timestamp += step;
        CalculateGroupsMoving(step);
        CalculateBuildingsToGroupAmount();
        CalculateGroupToBuildingsAmount();
        UpdateSpawnBuildings(step);
    }

    /// <summary>Towers fire at each group where it stands, and then it moves on.</summary>
    private void CalculateGroupsMoving(float step)
    {
        // Collected before this step's captures, so a building taken now changes whom it fires at
        // only from the next step.
        _towers.Clear();
        foreach (ref readonly var building in Buildings)
        {
            if (building.AttackRate > 0f)
            {
                _towers.Add(building);
            }
        }

        var towers = CollectionsMarshal.AsSpan(_towers);
        foreach (ref var group in Groups)
        {
            // A group at or below zero draws no fire but still advances, because later waves join
            // it where it stands; at -2, a wave of 5 brings it to 3.
            if (group.Amount > 0f)
            {
                group.Amount = CalculateTowersIntersectionAmount(towers, group, step);
            }

            group.AccumPath(group.Speed * step);
        }
    }

    /// <summary>What is left of a group. Each tower sees it whole, so together they can take more than it holds.</summary>
    private float CalculateTowersIntersectionAmount(ReadOnlySpan<BuildingModel> towers, in GroupModel group, float step)
    {
        var amount = group.Amount;
        var isSliced = false;
        foreach (ref readonly var tower in towers)
        {
            if (tower.Owner == group.Owner)
            {
                continue;
            }

            // Slices are cut only once an enemy tower turns up and then serve the other towers
            // too, as they depend on the amount before any shots.
            if (!isSliced)
            {
                group.GenerateSegments(preset.FightersInSegment, _slices);
                isSliced = true;
            }

            foreach (ref readonly var slice in CollectionsMarshal.AsSpan(_slices))
            {
                if (BotUtility.IsSegmentIntersectCircle(tower.Position.AsVector2(), tower.AttackRadius, slice))
                {
                    // The loss counts per slice reached: at a step of 0.5 and a rate of 4, three
                    // slices of 10 lose 2 each, 6 in all, while a slice of 1 loses just 1.
                    amount -= GetKilledAmount(slice.Amount, step, tower.AttackRate);
                }
            }
        }

        return amount;
    }

    /// <summary>Each send's next wave leaves, unless its source has been emptied or lost.</summary>
    private void CalculateBuildingsToGroupAmount()
    {
        var buildings = Buildings;
        foreach (ref var group in Groups)
        {
            if (_timestamp - group.LastBurstTimestamp < Spawner.BURST_WAVES_DELAY)
            {
                continue;
            }

            ref var source = ref buildings[group.Source];
            if (group.TargetAmount > 0f && source.CurrentPopulation > 0f && source.Owner == group.Owner)
            {
                // The order shrinks to what the source holds now, and later growth does not
                // restore it: with a wave of 5, 10 waiting in a source of 8 sends 5 and leaves 3
                // waiting.
                var waiting = float.MinNative(source.CurrentPopulation, group.TargetAmount);
                var wave = float.MinNative(waiting, Wave);
                source.CurrentPopulation -= wave;
                source.LastActionTimestamp = _timestamp;
                group.Amount += wave;
                group.TargetAmount = waiting - wave;
                group.LastBurstTimestamp = _timestamp;
            }
        }
    }

    /// <summary>A wave of each group that has got there reinforces, wears down or captures its target.</summary>
    private void CalculateGroupToBuildingsAmount()
    {
        var buildings = Buildings;
        foreach (ref var group in Groups)
        {
            if (group.Amount <= 0f || !group.IsReachedEnd)
            {
                continue;
            }

            ref var target = ref buildings[group.Target];
            var arriving = float.MinNative(group.Amount, Wave);
            group.Amount -= arriving;
            target.LastActionTimestamp = _timestamp;
            if (target.Owner == group.Owner)
            {
                target.CurrentPopulation += arriving;
            }
            else if (target.CurrentPopulation >= arriving)
            {
                // An exact match empties the building but leaves its owner; it takes a surplus to
                // capture.
                target.CurrentPopulation -= arriving;
            }
            else
            {
                target.Owner = group.Owner;
                target.Adopt(options[group.Target].AttackedStateInfo);
                // With 5 arriving against 3, the captor holds 2 plus the occupation amount. Adopt
                // leaves the population alone, so the defenders' number is still there to
                // subtract.
                target.CurrentPopulation = arriving - target.CurrentPopulation + Population.SPAWN_AMOUNT_ON_OCCUPATION;
            }
        }
    }

    /// <summary>Buildings grow for the part of the step that follows their pause, and lose whatever is above their cap.</summary>
    private void UpdateSpawnBuildings(float step)
    {
        var now = _timestamp;
        foreach (ref var building in Buildings)
        {
            var pause = float.MaxNative(Population.BLOCK_POPULATION_SECONDS - (now - building.LastActionTimestamp), 0f);
            var growth = building.SpawnRate * float.MaxNative(step - pause, 0f);
            building.CurrentPopulation = float.MinNative(building.CurrentPopulation + growth, building.SpawnLimit);
        }
    }
}
