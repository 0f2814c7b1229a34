/*
 * Checks which instance a Singleton subclass reports, what happens to a duplicate and how a kept
 * instance fares when its scene is unloaded. The tests add Only components through a HeadlessHost
 * and read Only.Instance and the host's log.
 */
namespace Korvane.Extensions.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_instance_holds_its_place_until_it_is_destroyed()
    {
        var first = _host.Add(new Only());
        var second = _host.Add(new Only());
        Assert.Same(first, Only.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);

        // Destroying the holder frees the place without a host step, so the next instance added
        // takes it and logs no second error.
        first.Destroy();
        Assert.Same(_host.Add(new Only()), Only.Instance);
        Assert.Equal([$"[{LogName.Of(typeof(Only))}] Instance already exist. This one will be destroyed"], _host.Log.Errors);
    }

    [Fact]
    public void A_kept_instance_outlives_its_scene_and_warns_of_a_parent()
    {
        _host.Load(scene => scene.Add("Parent").AddChild("Child").Add(new Only(isKept: true)));
        _host.Engine.Scenes.Unload("Scene");
        _host.Step();

        Assert.False(Only.Instance!.IsDestroyed);
        Assert.Single(_host.Log.Warnings);
    }

    private sealed class Only(bool isKept = false) : Singleton<Only>(isKept);
}
