using Tarvo.Battle;

namespace Tarvo.Bench;

/// <summary>A beginner who never builds: each move, its fullest building attacks the emptiest other one, nearest first.</summary>
internal sealed class SimplePlayer(PlayerType side, Building[] buildings, float secondsBetweenMoves) : Component
{
    /// <summary>The beginner who moves every 3 s, far quicker than a person reading the board for the first time.</summary>
    public const string Title = "Simple";

    /// <summary>The beginner who moves every 12 s, about as often as a newcomer does.</summary>
    public const string SlowTitle = "Slow";

    /// <summary>The seconds of game time between the moves of the beginner of that name, or none for any other name.</summary>
    public static float? PaceOf(string name) => name switch
    {
        Title => 3f,
        SlowTitle => 12f,
        _ => null,
    };

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        while (true)
        {
            if (buildings.Where(building => building.Owner == side).MaxBy(building => building.CurrentPopulation) is { } source
                && CheapestFrom(source) is { } target)
            {
                source.SendTo(target);
            }

            yield return Wait.Seconds(secondsBetweenMoves);
        }
    }

    private Building? CheapestFrom(Building source) => buildings
        .Where(building => building.Owner != side)
        .MinBy(building => (building.CurrentPopulation, source.GetDistance(building)));
}
