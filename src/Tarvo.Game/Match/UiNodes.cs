namespace Tarvo.Match;

/// <summary>The nodes of the screen flow that the game navigates to by name.</summary>
public static class UiNodes
{
    public const string Menu = "MenuNode";
    public const string LivesStore = GameplayController.LIVES_STORE_ID;
    public const string ReceiveReward = "ReceiveReward";
    public const string Chests = "Chests";
}
