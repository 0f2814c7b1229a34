/*
 * Checks the order in which a scene's objects come to life and are searched, and how one scene
 * replaces another when activation is held back.
 */
namespace Korvane.Engine.Tests;

public sealed class SceneLoadTests : HostedTest
{
    [Fact]
    public void A_scene_is_created_whole_then_started_and_searched_in_hierarchy_order()
    {
        // The probes are added in the order c, b, a, but the trace follows the hierarchy: First,
        // then its child Twin, then the root Twin. Find goes the same way, so the child Twin is
        // found before the root one.
        Host.Load(scene =>
        {
            var (first, second) = (scene.Add("First"), scene.Add("Twin"));
            second.Add(Tracing("c", "create", "start"));
            first.AddChild("Twin").Add(Tracing("b", "create", "start"));
            first.Add(Tracing("a", "create", "start"));
        });
        Host.Step();
        AssertTrace("a.create b.create c.create a.start b.start c.start");
        Assert.Equal("First", SceneSet.Current.Find("Twin")?.Transform.Parent?.Name);
        Assert.Equal("First", SceneSet.Current.Find<StepProbe>()?.Name);
    }

    [Fact]
    public void A_held_back_scene_waits_beside_the_old_one_which_unloads_without_its_kept_objects()
    {
        var scenes = Host.Engine.Scenes;
        var old = Host.Load(scene => scene.Add("Old").Add(Tracing("old", "destroy")), "Old");
        var kept = old.Roots[0].AddChild("Kept");
        kept.KeepAcrossLoads();
        scenes.Register("New", scene => scene.Add("New").Add(Tracing("new", "create")));
        var load = scenes.Load("New");
        // While activation is not allowed, progress stops at 0.9 and nothing of the new scene is
        // created, however many frames pass. Once allowed, one frame completes it.
        load.IsActivationAllowed = false;
        Host.Step(5);
        Assert.Equal((0.9f, false), (load.Progress, scenes.IsLoaded("New")));
        AssertTrace("");

        load.IsActivationAllowed = true;
        Host.Step();
        Assert.Equal((1f, true, true), (load.Progress, scenes.IsLoaded("New"), scenes.IsLoaded("Old")));

        // Loading did not remove the old scene, so it is unloaded by name. The kept object
        // outlives it although it began as a child of its root.
        scenes.Unload("Old");
        Host.Step();
        AssertTrace("new.create old.destroy");
        Assert.Equal((false, true), (scenes.IsLoaded("Old"), kept.IsActive));
    }
}
