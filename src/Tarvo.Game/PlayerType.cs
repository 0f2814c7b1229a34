namespace Tarvo;

/// <summary>The side of a building or a fighter. <see cref="First"/> is always the human player.</summary>
public enum PlayerType
{
    Neutral = 0,
    First = 1,
    Second = 2,
    Third = 3,
    Fourth = 4,
}
