using Tarvo;
using Tarvo.Battle;

namespace Korvane.Bot.V2;

/// <summary>The terms that the scoring bot's weights are made of.</summary>
public static class BotUtils
{
    /// <summary>The route length at which distance counts neither for nor against.</summary>
    public const float MAX_DISTANCE_THREAT = 25f;

    /// <summary>The buildings of one side or, reversed, all the others.</summary>
    public static Building[] FilterBy(Building[] buildings, PlayerType owner, bool revers) =>
        Array.FindAll(buildings, building => (building.Owner == owner) != revers);

    /// <summary>How much the source has to fear from the target: more the nearer and the fuller the target is.</summary>
    public static float GetWeight(Building source, Building target, float distanceFactor, float balanceFactor) =>
        (DistanceBalance(source, target) * distanceFactor) - (ForcesBalance(source, target) * balanceFactor);

    public static float ForcesBalance(Building source, Building target) => source.CurrentPopulation - target.CurrentPopulation;

    public static float DistanceBalance(Building source, Building target) => MAX_DISTANCE_THREAT - source.GetDistance(target);
}
