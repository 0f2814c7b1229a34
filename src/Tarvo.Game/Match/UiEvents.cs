namespace Tarvo.Match;

/// <summary>The event strings that pass between the game and its screen flow.</summary>
public static class UiEvents
{
    public const string FindOpponent = "FindOpponent";
    public const string Loaded = "Loaded";
    public const string Started = "Started";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Break = "Break";
    public const string ToMenu = "ToMenu";
    public const string SkinChanged = "SkinChanged";
}
