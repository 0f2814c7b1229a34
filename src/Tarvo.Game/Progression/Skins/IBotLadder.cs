namespace Tarvo.Progression;

/// <summary>How far up the opponents' difficulty ladder the player has climbed.</summary>
public interface IBotLadder
{
    /// <summary>The current row; 0 is the weakest.</summary>
    int BotLevel { get; }

    int BotLevels { get; }
}
