namespace Tarvo.Progression;

/// <summary>The currencies that the game cannot do without.</summary>
public static class CurrencyTypes
{
    public const string Soft = "Soft";
    public const string Keys = "Keys";
    public const string Rating = "Rating";
    public const string Lives = "Lives";

    /// <summary>Inverted: it rests at 1, and matches cost no life while it is 0.</summary>
    public const string FreePlay = "FreePlay";
}
