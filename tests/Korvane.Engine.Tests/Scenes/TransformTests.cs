/*
 * Checks the arithmetic of transforms: the order of children, world and local space, angles and
 * anchored rectangles. The first test compares the engine with a plain list over random steps,
 * while the others compare it with values worked out by hand. Most use small round numbers, so
 * that an expected value can be traced from parent to child.
 */
using CsCheck;

namespace Korvane.Engine.Tests;

public sealed class TransformTests : HostedTest
{
    [Fact]
    public void Children_keep_their_order_through_any_joining_leaving_and_reading() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 11]).Array[0, 120].Sample(
            steps =>
            {
                // Each step turns one of twelve children from outside to inside or back. A child
                // that rejoins goes to the end, as it does in the list.
                var parent = new SceneObject("Parent").Transform;
                var all = Enumerable.Range(0, 12).Select(i => new SceneObject($"{i}").Transform).ToArray();
                var expected = new List<Transform>();
                foreach (var (kind, which) in steps)
                {
                    var child = all[which];
                    if (!expected.Remove(child))
                    {
                        child.SetParent(parent);
                        expected.Add(child);
                    }
                    else
                    {
                        child.SetParent(null);
                    }

                    // About one step in four reads the children, so that joins and leaves also
                    // pile up unread between two reads.
                    if (kind == 0)
                    {
                        Assert.Equal(expected, parent.Children);
                    }
                }

                Assert.Equal(expected.Count, parent.Children.Count);
                Assert.Equal(expected, parent.Children);
            },
            threads: 1);

    [Fact]
    public void A_child_follows_its_ancestors_and_can_change_parent_without_moving()
    {
        var root = Live().Transform;
        var child = root.SceneObject.AddChild("Middle").AddChild("Child", Vector3.UnitX).Transform;
        AssertNear(Vector3.UnitX, child.Position);

        (root.Position, root.Rotation, root.LocalScale) = (new Vector3(10f, 0f, 0f), Rotations.AboutZ(90f), new Vector3(2f));
        // The child's local (1, 0, 0) is doubled to (2, 0, 0), turned to (0, 2, 0) and moved by 10
        // along x.
        AssertNear(new Vector3(10f, 2f, 0f), child.Position);
        AssertNear(Vector3.UnitX, root.ToLocal(child.Position));

        // The child takes the turn and the doubled scale along with its place, so one unit along
        // its own x still reaches from (10, 2, 0) to (10, 4, 0).
        child.SetParent(null, keepWorldPlacement: true);
        AssertNear(new Vector3(10f, 4f, 0f), child.ToWorld(Vector3.UnitX));
        // The first child is below the root, so taking it as parent would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root.Children[0]));
    }

    /// <summary>
    /// Angles must come back in the form given: 270 as 270, not as the equal turn of -90, because
    /// the distance is taken between the plain numbers.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f)]
    [InlineData(20f, 130f, 300f)]
    [InlineData(90f, 40f, 0f)]
    public void Angles_survive_the_trip_through_a_rotation(float x, float y, float z) =>
        Assert.True(Vector3.Distance(new(x, y, z), Rotations.ToAngles(Rotations.FromAngles(new(x, y, z)))) < 0.1f);

    [Fact]
    public void A_rectangle_stretches_and_keeps_its_anchor_as_its_parent_grows()
    {
        var parent = SceneObject.Ui("Parent");
        var bar = parent.AddUiChild("Bar").Rect;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1f));
        (bar.OwnSize, bar.AnchoredPosition) = (new Vector2(-20f, 30f), new Vector2(0f, -5f));

        parent.Rect.Size = new Vector2(200f, 100f);
        // The anchors span the parent's full width and none of its height, so the size is (200 -
        // 20, 0 + 30). The top edge lies 50 above the parent's centre, and the offset of -5 gives
        // 45.
        Assert.Equal((new Vector2(180f, 30f), new Vector3(0f, 45f, 0f)), (bar.Size, bar.LocalPosition));

        // Setting the local place works back to the anchored one: 0 lies 50 below the top edge.
        bar.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(0f, -50f), bar.AnchoredPosition);
    }
}
