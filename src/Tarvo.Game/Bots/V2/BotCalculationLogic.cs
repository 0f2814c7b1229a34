/*
 * Weighs the moves open to one side so that they can be compared on one scale. Each calculation
 * starts from Assess, which gives the side's own buildings and, at the same indexes, the threat to
 * each; positions in a subset index those same arrays. A send's weight adds up such terms over its
 * senders, while an upgrade or switch sets the threat against a base weight. SetPreset has to come
 * first, since the preset supplies the factors.
 */
using Korvane.Extensions;
using Tarvo;
using Tarvo.Battle;
using static Korvane.Bot.V2.BotV2;

namespace Korvane.Bot.V2;

/// <summary>
/// Yields the scoring bot's candidates with their weights, as they are read. There are thousands of sends, but their weights are
/// all sums of a few terms, so each term is worked out once.
/// </summary>
public sealed class BotCalculationLogic : Component
{
    /// <summary>
    /// Replaces the base weight when the switch is impossible. The candidate stays in the list, so
    /// a threat of 35 gives -65 for a tower and -135 for a spawner.
    /// </summary>
    private const float ImpossibleSwitchWeight = -100f;

    private BotPreset _preset = null!;

    /// <summary>The one side whose buildings count as a threat.</summary>
    public static PlayerType GetEnemyOwner(PlayerType owner) => owner == PlayerType.Second ? PlayerType.First : PlayerType.Second;

    /// <summary>Every non-empty subset, smallest first.</summary>
    public static List<Building[]> GenerateCombinations(Building[] buildings) =>
        SubsetsOf(buildings).ConvertAll(subset => subset.Items);

    /// <inheritdoc cref="MathExtensions.Combinations"/>
    public static IEnumerable<int[]> Combinations(int selectAmount, int length) =>
        MathExtensions.Combinations(selectAmount, length);

    /// <summary>Writes a candidate on the debug label of its subject.</summary>
    public static void LogDecision(Decision decision)
    {
        // Checked first, so that candidates without a debug label cost no formatting.
        if (decision.Subject.IsDebugEnabled)
        {
            decision.Subject.AppendDebugText(FormattableString.Invariant($"{decision.Type}: {decision.Weight:F2}"));
        }
    }

    public void SetPreset(BotPreset? preset) => _preset = preset!;

    public IEnumerable<Decision> CalculateDefence(PlayerType owner, Building[] buildings)
    {
        var (own, threats) = Assess(owner, buildings);
        var subsets = SubsetsOf(own);
        var threatsToSenders = subsets.ConvertAll(subset => Sum(threats, subset));
        for (var defended = 0; defended < own.Length; defended++)
        {
            for (var i = 0; i < subsets.Count; i++)
            {
                // A building cannot reinforce itself. Of the 15 subsets of four buildings, 7 leave
                // out a given one, which makes 28 candidates.
                if (!subsets[i].Includes(defended))
                {
                    // A threat of 40 with senders threatened by 10 and 5 gives 25.
                    var weight = threats[defended] - threatsToSenders[i];
                    yield return Logged(new Decision(own[defended], DecisionType.Defence, weight, subsets[i].Items));
                }
            }
        }
    }

    /// <param name="writeEnabled">Has no effect: each building decides whether its label is written.</param>
    public IEnumerable<Decision> CalculateAttack(PlayerType owner, Building[] buildings, bool writeEnabled = true)
    {
        var (own, threats) = Assess(owner, buildings);
        var subsets = SubsetsOf(own);
        foreach (var target in BotUtils.FilterBy(buildings, owner, revers: true))
        {
            // What each sender adds to the attack. With gains of 10, -5 and 20 the heaviest subset
            // is the first and third, at 30.
            float[] gains = [.. own.Select((sender, i) => AppealOf(target, sender) - threats[i])];
            foreach (var subset in subsets)
            {
                yield return Logged(new Decision(target, DecisionType.Attack, Sum(gains, subset), subset.Items));
            }
        }
    }

    public IEnumerable<Decision> CalculateUpgrade(PlayerType owner, Building[] buildings) =>
        Changes(owner, buildings, DecisionType.Upgrade, (building, threat) =>
            (building.IsCanBeUpgraded ? _preset.BaseUpgradeWeight : -_preset.BaseUpgradeWeight) - threat);

    /// <summary>
    /// Threat speaks for a tower, whereas it counts against an upgrade or a spawner.
    /// </summary>
    public IEnumerable<Decision> CalculateMakeTower(PlayerType owner, Building[] buildings) =>
        Changes(owner, buildings, DecisionType.MakeTower, (building, threat) =>
            threat + (building.CanBuildTower ? _preset.BaseMakeTowerWeight : ImpossibleSwitchWeight));

    public IEnumerable<Decision> CalculateMakeSpawner(PlayerType owner, Building[] buildings) =>
        Changes(owner, buildings, DecisionType.MakeBuilding, (building, threat) =>
            (building.CanBuildSpawner ? _preset.BaseMakeSpawnerWeight : ImpossibleSwitchWeight) - threat);

    /// <summary>
    /// Each further building doubles the work: 4 give 15 subsets, 10 give 1023, and none give an
    /// empty list.
    /// </summary>
    private static List<Subset<Building>> SubsetsOf(Building[] buildings) =>
        [.. Enumerable.Range(1, buildings.Length).SelectMany(size => Subset<Building>.AllOfSize(size, buildings))];

    private static float Sum(float[] terms, Subset<Building> subset)
    {
        var sum = 0f;
        foreach (var position in subset.Positions)
        {
            sum += terms[position];
        }

        return sum;
    }

    private static Decision Logged(Decision decision)
    {
        LogDecision(decision);
        return decision;
    }

    /// <summary>
    /// Assess runs at the call, but weighing and logging wait until the result is enumerated.
    /// </summary>
    private IEnumerable<Decision> Changes(
        PlayerType owner, Building[] buildings, DecisionType type, Func<Building, float, float> weigh)
    {
        var (own, threats) = Assess(owner, buildings);
        return own.Zip(threats, (building, threat) => Logged(new Decision(building, type, weigh(building, threat))));
    }

    /// <summary>The bot's buildings, and how much the enemy threatens each.</summary>
    private (Building[] Own, float[] Threats) Assess(PlayerType owner, Building[] buildings)
    {
        var own = BotUtils.FilterBy(buildings, owner, revers: false);
        var enemies = BotUtils.FilterBy(buildings, GetEnemyOwner(owner), revers: false);
        return (own, Array.ConvertAll(own, building => enemies.Aggregate(0f, (sum, enemy) => sum + ThreatOf(enemy, building))));
    }

    /// <summary>
    /// With the default factors, an enemy of 20 at distance 5 from an own building of 10 gives 20 *
    /// 1.5 + 10 * 0.5 = 35. Beyond a distance of 25 the first term turns negative.
    /// </summary>
    private float ThreatOf(Building enemy, Building own) =>
        BotUtils.GetWeight(own, enemy, _preset.DistanceThreatFactor, _preset.ForcesThreatFactor);

    private float AppealOf(Building target, Building sender) =>
        BotUtils.GetWeight(target, sender, _preset.DistanceAttackFactor, _preset.ForcesAttackFactor);
}
