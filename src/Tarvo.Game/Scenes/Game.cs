using _project.Project;
using _project.Tools.Consents;
using Mirelo.Consent;
using Tarvo.Match;
using Tarvo.Screens;
using Tarvo.Services;

namespace Tarvo.Scenes;

/// <summary>The way into the game, for any host.</summary>
public static class Game
{
    /// <summary>Puts up the boot scene, which loads the others as the frames run.</summary>
    public static void Boot(GameEngine engine, GameServices services)
    {
        Analytic.Service = services.Analytics;
        Vibration.Device = services.Vibrator;
        UserConsentManager.Host = new ConsentHost(services.ConsentPlatform, ConsentWindow.Template, services.ConnectivityAddress);

        engine.Scenes.InstallProject(new ProjectRootInstaller(Content.Load<ConsentConfig>(ConsentConfig.Path)).InstallBindings);
        engine.Scenes.Register(SceneNames.Loading, LoadingScene.Compose);
        engine.Scenes.Register(SceneNames.Tutorial, TutorialScene.Compose);
        engine.Scenes.Register(SceneNames.Main, scene => MainScene.Compose(scene, services));
        engine.Scenes.LoadNow(SceneNames.Loading);
    }
}
