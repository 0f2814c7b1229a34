/*
 * Checks that a pool hands out copies again without leaving a trace of them in the scene between
 * uses. The template builds an object with a probe and a collider, so a test can follow a copy
 * through its notes, its parent's children and physics queries.
 */
namespace Korvane.Engine.Tests;

public sealed class ObjectPoolTests : HostedTest
{
    private readonly ObjectPool _pool;
    private readonly Template<CircleCollider> _template;

    public ObjectPoolTests()
    {
        _pool = Host.Add(new ObjectPool());
        _template = new(() =>
            new SceneObject("Copy").Add(Tracing("copy", "create", "update")).SceneObject.Add(new CircleCollider()));
    }

    [Fact]
    public void A_returned_copy_leaves_its_parent_queries_and_updates_at_once_and_is_handed_out_again()
    {
        var parent = Live().AddChild("Parent", new Vector3(5f, 0f, 0f)).Transform;
        // ReturnAll runs in the middle of the frame, before the copy's own update, so the trace
        // holds its creation and nothing else.
        Host.Add(StepProbe.On("update", _pool.ReturnAll));
        // The place given is in world space: the parent stands at x = 5, yet the query finds the
        // copy at (1, 1).
        var copy = _pool.Take(_template, Vector3.One, Quaternion.Identity, parent);
        Assert.Same(copy, Physics.OverlapCircle(Vector2.One, 0f, new LayerMask(1)));

        Host.Step();
        AssertTrace("copy.create");
        Assert.Empty(parent.Children);
        Assert.Null(Physics.OverlapCircle(Vector2.Zero, 100f, new LayerMask(1)));

        Assert.Same(copy, _pool.Take(_template, -Vector3.One, Rotations.AboutZ(90f), parent));
        Assert.Same(copy, Physics.OverlapCircle(-Vector2.One, 0f, new LayerMask(1)));
        Assert.Equal(90f, copy.Transform.Angles.Z, 0.01f);
    }

    [Fact]
    public void A_copy_is_never_out_twice_nor_handed_out_destroyed()
    {
        // Covers three ways to go wrong: a copy returned twice, one destroyed while out and one
        // destroyed while idle in the pool. Of these, only the first may come back, and only once,
        // so the next three takes need two new copies.
        var (twice, destroyedOut, destroyedIdle) = (Take(), Take(), Take());
        _pool.Return(twice);
        _pool.Return(twice);
        destroyedOut.SceneObject.Destroy();
        _pool.ReturnAll();
        destroyedIdle.SceneObject.Destroy();

        CircleCollider[] next = [Take(), Take(), Take()];
        Assert.Distinct(next);
        Assert.Contains(twice, next);
        Assert.All(next, copy => Assert.True(copy.IsRunning));
    }

    private CircleCollider Take() => _pool.Take(_template, Vector3.Zero, Quaternion.Identity);
}
