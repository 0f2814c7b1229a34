/*
 * Lets scene lookups, such as the tutorial's return to Loading, share one spelling.
 */
namespace Tarvo.Match;

/// <summary>The game's three scenes.</summary>
public static class SceneNames
{
    public const string Loading = "LoadingScene";
    public const string Tutorial = "TutorialScene";
    public const string Main = "MainScene";
}
