using Tarvo.Battle;

namespace Tarvo.Bench;

/// <summary>A slow beginner who never builds: the fullest own building attacks the emptiest other one, nearest first.</summary>
internal sealed class SimplePlayer(PlayerType side, Building[] buildings) : Component
{
    public const string Title = "Simple";

    private const float SecondsBetweenMoves = 3f;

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

            yield return Wait.Seconds(SecondsBetweenMoves);
        }
    }

    private Building? CheapestFrom(Building source) => buildings
        .Where(building => building.Owner != side)
        .MinBy(building => (building.CurrentPopulation, source.GetDistance(building)));
}
