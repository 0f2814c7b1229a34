using Tarvo.Match;
using Tarvo.Screens;

namespace Tarvo.Scenes;

/// <summary>The boot scene: the loading screen, and the loader that works behind it each time it comes up.</summary>
public static class LoadingScene
{
    public static void Compose(SceneBuilder scene)
    {
        var screen = new LoadingScreen();
        scene.Add(screen.Root);
        var loader = scene.AddBound(new GameLoader([screen.View], screen.Bar, screen.VersionText));
        screen.View.ShowStarted += loader.ResetBar;

        // Not before it covers everything: the tutorial vanishes when loading starts, and kills every tween as it goes.
        screen.View.ShowFinished += loader.StartSceneLoading;
    }
}
