namespace Tarvo.Bots;

/// <summary>The three kinds of computer opponent, oldest first.</summary>
public enum BotGeneration
{
    /// <summary>Follows rules of thumb at a pace set by the player's rating. It does not wait for the match to start.</summary>
    Heuristic,

    /// <summary>Weighs every move by a formula and makes the heaviest.</summary>
    Scoring,

    /// <summary>Plays every move out a few seconds ahead and makes the one that ends best.</summary>
    Simulating,
}
