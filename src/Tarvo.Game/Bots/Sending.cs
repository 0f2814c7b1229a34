using Tarvo;
using Tarvo.Battle;

namespace Korvane.Bot;

/// <summary>How bots of every generation send: one building after another, as a hand would.</summary>
internal static class Sending
{
    public static readonly Vector2 DefaultDelay = new(0.1f, 0.5f);

    /// <summary>
    /// Empties each source into the target, pausing after it. One that has been lost by its turn is passed over.
    /// </summary>
    public static IEnumerator<Wait> InTurn(Building[] sources, Building target, PlayerType owner, Vector2 delay)
    {
        foreach (var source in sources)
        {
            if (source != target && source.IsHeldBy(owner))
            {
                source.SendTo(target);
                yield return Wait.Seconds(Rng.Range(delay.X, delay.Y));
            }
        }
    }

    /// <summary>A building of a level that has been replaced is nobody's.</summary>
    public static bool IsHeldBy(this Building building, PlayerType owner) => !building.IsDestroyed && building.Owner == owner;
}
