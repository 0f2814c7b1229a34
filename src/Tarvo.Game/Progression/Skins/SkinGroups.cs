namespace Tarvo.Progression;

/// <summary>The group tags that the game itself relies on.</summary>
public static class SkinGroups
{
    public const string Fighter = "fighter";
    public const string Building = "building";
    public const string Color = "color";

    /// <summary>What the opponents wear on the ladder's lowest row.</summary>
    public const string EasyBot = "easy_bot";
}
