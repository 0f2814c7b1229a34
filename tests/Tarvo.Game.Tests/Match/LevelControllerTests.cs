/*
 * Tests how levels are loaded and swapped, in a scene with just the progression, bots, ads and
 * match parts. Launch takes a function from level name to asset reference, and through it each
 * test makes the second level missing, null, slow or normal. The tests wait for the first level,
 * ask LevelSystem for the next one, and then look at the controller's current level, its events
 * and the log. Time moves only when the host is stepped.
 */
using Tarvo.Bots;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class LevelControllerTests
{
    [Fact]
    public void A_level_that_cannot_be_loaded_is_logged_and_the_one_before_stays()
    {
        using var host = new HeadlessHost();
        // Only the first level gets a reference that can be loaded; the others point to a template
        // that does not exist.
        var scene = Launch(host, name => LevelTemplate.Reference(name == "level01" ? name : "missing"));
        host.RunUntil(() => LevelController.IsFirstLoaded);
        var controller = scene.Container.Resolve<LevelController>();
        var first = controller.CurrentLevel!;

        scene.Container.Resolve<LevelSystem>().LoadNext();
        host.Step(3);

        // The failed load must neither replace nor destroy the level in play.
        Assert.Same(first, controller.CurrentLevel);
        Assert.False(first.IsDestroyed);
        Assert.Contains("[LevelController] Level not loaded!", host.Log.Errors);
    }

    [Fact]
    public void A_level_without_a_reference_is_logged_by_its_name_and_its_id()
    {
        using var host = new HeadlessHost();
        var scene = Launch(host, name => name == "level01" ? LevelTemplate.Reference(name) : null!);
        host.RunUntil(() => LevelController.IsFirstLoaded);
        var levels = scene.Container.Resolve<LevelSystem>();

        // Gives the level an id unlike its name, so that the message has to show both.
        levels.Next.SetId("second");
        levels.LoadNext();

        // Compares the whole list, so a second error would fail the test as well.
        Assert.Equal(["[LevelController] Level 'level02' with id 'second' has no loadable asset reference"], host.Log.Errors);
    }

    [Fact]
    public void The_next_level_loads_ahead_and_the_current_one_stays_until_it_is_ready()
    {
        var cancel = TestContext.Current.CancellationToken;
        using var host = new HeadlessHost();
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Lets the load run beside the frames. It blocks until the test releases it, and the host
        // has to keep stepping meanwhile.
        host.Engine.Workers.IsLockstep = false;
        var scene = Launch(host, name => name == "level01" ? LevelTemplate.Reference(name) : new(() =>
        {
            // The first event tells the test that the load has begun, the second holds it there.
            // The token ends the wait if the run is cancelled.
            begun.Set();
            release.Wait(cancel);
            return LevelTemplate.Load(name);
        }));
        var controller = scene.Container.Resolve<LevelController>();
        var destroyed = 0;
        controller.LevelDestroyed += () => destroyed++;
        // Each poll steps one frame, so the game advances while the worker runs in real time; 30
        // seconds is the limit for a load that never ends.
        Assert.True(SpinWait.SpinUntil(Stepping(host, () => LevelController.IsFirstLoaded), TimeSpan.FromSeconds(30)));
        var first = controller.CurrentLevel!;
        // The second level is already loading here, before anyone has asked for it.
        Assert.True(begun.Wait(TimeSpan.FromSeconds(30), cancel));

        scene.Container.Resolve<LevelSystem>().LoadNext();
        // Ten frames with the load held back: the old level must stay, and no destruction may be
        // announced.
        host.Step(10);
        Assert.Equal((first, false, 0), (controller.CurrentLevel, first.IsDestroyed, destroyed));

        release.Set();
        Assert.True(SpinWait.SpinUntil(Stepping(host, () => controller.CurrentLevel != first), TimeSpan.FromSeconds(30)));
        Assert.Equal((true, 1), (first.IsDestroyed, destroyed));
    }

    [Fact]
    public void Each_level_built_is_announced_to_the_host_after_its_own_listeners()
    {
        using var host = new HeadlessHost();
        var scene = Launch(host, LevelTemplate.Reference);
        var heard = new List<string>();
        // Hears the level's name from the controller's own event and "built" from the static one,
        // so two levels should give name, built, name, built.
        scene.Container.Resolve<LevelController>().LevelChanged += level => heard.Add(level.SceneObject.Name);
        LevelController.AnyLevelBuilt += () => heard.Add("built");
        host.RunUntil(() => heard.Count == 2);

        scene.Container.Resolve<LevelSystem>().LoadNext();
        host.RunUntil(() => heard.Count == 4);
        // A few more frames, to catch an announcement made twice.
        host.Step(3);

        Assert.Equal(4, heard.Count);
        Assert.Equal(["built", "built"], [heard[1], heard[3]]);
        Assert.NotEqual(heard[0], heard[2]);
    }

    /// <summary>
    /// Wraps a condition so that each time it is asked, one frame passes first.
    /// </summary>
    private static Func<bool> Stepping(HeadlessHost host, Func<bool> condition) => () =>
    {
        host.Step();
        return condition();
    };

    /// <summary>
    /// The flow has the menu as its only node, which is enough to load levels without the other
    /// screens.
    /// </summary>
    private static Scene Launch(HeadlessHost host, Func<string, AssetReference<Template<Component>>> findLevel) =>
        host.Load(scene =>
        {
            var config = ProgressionConfig.Load();
            ProgressionRig.AddForMatch(scene, config, findLevel);
            BotsRig.AddLadderOnly(scene, BotsConfig.Load());
            AdsRig.AddEmpty(scene);
            MatchRig.Add(scene, config.Currencies, isTutorial: false);
            var graph = new FlowGraph();
            graph.Add(UiNodes.Menu);
            MatchRig.AddFlow(scene, graph);
        });
}
