namespace Tarvo.Bots;

/// <summary>Which generation plays each of the three opposing sides.</summary>
public sealed record BotSides(BotGeneration Second, BotGeneration Third, BotGeneration Fourth)
{
    public (PlayerType Side, BotGeneration Generation)[] InOrder() =>
        [(PlayerType.Second, Second), (PlayerType.Third, Third), (PlayerType.Fourth, Fourth)];
}
