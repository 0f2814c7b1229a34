using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;
using Tarvo.Services;

namespace Tarvo.Scenes;

/// <summary>What the main scene and the tutorial both need for a fight: camera, battle, match controller and input.</summary>
public static class MatchRig
{
    /// <summary>Short, so that a drag begun as "GO!" fades already counts.</summary>
    private const float StartDelay = 0.1f;

    public static GameplayController Add(SceneBuilder scene, CurrencySet currencies, bool isTutorial)
    {
        var camera = scene.Add("Camera");
        camera.Add(new Camera { Background = BoardTemplate.TableColor });
        camera.Add(new CameraScaler());

        scene.AddBound(new VibrationManager());
        BattleRig.Add(scene);
        AddInput(scene);
        return scene.AddBound(new GameplayController(currencies.Lives, currencies.FreePlay, isTutorial, StartDelay));
    }

    /// <summary>Comes last in a scene: a level or a first node must not be announced before everyone is listening.</summary>
    public static FlowController AddFlow(SceneBuilder scene, FlowGraph graph)
    {
        scene.AddBound(new LevelController());
        var flow = scene.AddBound(new FlowController(graph));
        scene.AddBound(new EventUIDispatcher(flow));
        return flow;
    }

    private static void AddInput(SceneBuilder scene)
    {
        var input = scene.Add("Input");
        var arrow = input.AddSprite("Arrow", "battle/arrow", DrawOrder.Arrow).Scaled(0.5f);
        arrow.Color = Color.Clear;
        input.Add(new PlayerTint(arrow));
        input.Add(new TargetArrow(arrow));
        input.Add(new InputManager(BattleLayers.Buildings, BattleLayers.BuildingButtons));

        var route = scene.Add("Route");
        var line = route.AddChild("Line").Add(new LineRenderer
        {
            Order = DrawOrder.RouteLine,
            Color = Theme.Night.WithAlpha(0.55f),
            Width = 0.2f,
            DotSpacing = 0.48f,
        });
        line.SceneObject.Add(new CurvedLineRenderer());
        scene.Bindings.Bind(route.Add(new TargetPath(line, pathDrawingDurationSec: 0.3f, pointsOnPath: 2)));
    }
}
