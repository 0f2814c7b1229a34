/*
 * Builds the playable scene by calling the rigs in dependency order: progression first, then
 * advertisements and services, the match, the bots and lastly the screens. The match controller
 * that MatchRig.Add returns is passed to MainFlow, whose graph then goes to AddFlow.
 */
using Korvane.DebugTool;
using Tarvo.Bots;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Scenes;

/// <summary>The scene of the game proper. Components are created and started in the order in which they are added here.</summary>
public static class MainScene
{
    public static void Compose(SceneBuilder scene, GameServices services)
    {
        var config = ProgressionConfig.Load();
        if (services.DebugLevel is { } level)
        {
            // Copies the records and changes only the level name, which ProgressionRig.AddLevels
            // turns into a debug level; with no name given, LevelSystem gets null there.
            config = config with { Campaign = config.Campaign with { DebugLevel = level } };
        }

        ProgressionRig.AddAll(scene, config, LevelTemplate.Reference);
        AdsRig.Add(scene, services.Mediation);
        scene.AddBound(new UpdateProvider());
        scene.AddBound(new AttributionInitialization());
        scene.AddBound(new CrashReportService());

        var match = MatchRig.Add(scene, config.Currencies, isTutorial: false);
        scene.AddBound(new ForcesBalance());
        scene.AddBound(new GameCompleteHandler());
        scene.AddBound(new ReduceRatingOnGameBreak());
        BotsRig.Add(scene, BotsConfig.Load());

        MatchRig.AddFlow(scene, new MainFlow(scene, match, config).Graph);
        if (App.IsDevelopmentBuild)
        {
            DebugOverlay.AddTo(scene);
        }
    }
}
