/*
 * Compares the physics queries with a plain scan of the colliders, to prove that they keep up with
 * whatever moves, grows, switches or changes layer. CsCheck generates runs of steps; each step
 * applies one Change to one of 24 colliders, then CheckOverlap and CheckRay hold the answers
 * against Gap, which works out distances directly. Two more tests cover a crowd moved by a
 * TransformJob and the memory used per frame.
 */
using CsCheck;

namespace Korvane.Engine.Tests;

public sealed class QueryTests : HostedTest
{
    private static readonly LayerMask All = new(-1);
    private static readonly Gen<Vector2> Points = Gen.Select(Number(-20f, 20f), Number(-3f, 3f), (x, y) => new Vector2(x, y));
    private static readonly Gen<Vector2> Sizes = Gen.Select(Number(0.05f, 3f), Number(0.05f, 3f), (x, y) => new Vector2(x, y));

    /// <summary>
    /// The ranges include both ends and must match the code below: 24 colliders, the seven kinds of
    /// Change.Apply, and layers 0 to 2, which mask bits 1 to 7 select in every non-empty
    /// combination.
    /// </summary>
    private static readonly Gen<Change> Changes = Gen.Select(
        Gen.Int[0, 23], Gen.Int[0, 6], Points, Sizes, Number(0f, 360f), Gen.Int[0, 2],
        (index, kind, point, size, degrees, layer) => new Change(index, kind, point, size, degrees, layer));

    [Fact]
    public void Queries_agree_with_trying_every_collider_whatever_has_changed() =>
        Gen.Select(Changes, Points, Number(0f, 12f), Gen.Int[1, 7]).Array[60].Sample(
            steps =>
            {
                var root = Live();
                var colliders = Enumerable.Range(0, 24).Select(i => root.AddChild("Shape").Add(Shape(i))).ToArray();
                foreach (var (change, point, radius, bits) in steps)
                {
                    change.Apply(colliders[change.Index]);
                    var mask = new LayerMask(bits);
                    // A shape scaled to zero must not be found. Testing X is enough, because one
                    // kind of change zeroes all axes and the others keep the scale at 0.05 or
                    // more.
                    var present = colliders.Where(each => each.IsRunning && each.Transform.Scale.X != 0f
                        && mask.Contains(each.SceneObject.Layer)).ToArray();
                    CheckOverlap(point, radius, mask, present);
                    // The ray aims at the point of the change, which is where a collider has just
                    // gone if the change moved it.
                    CheckRay(point, (change.Point - point).Direction(), radius, mask, present);
                }

                // The samples share one engine, so each must clear away its colliders before the
                // next begins. That is also why only one thread is used.
                root.Destroy();
                Host.Step();
            },
            iter: 60,
            threads: 1);

    [Fact]
    public void A_crowd_moved_by_a_shared_job_is_found_where_it_went_at_the_size_it_grew_to()
    {
        var root = Live();
        var crowd = Enumerable.Range(0, 5000)
            .Select(_ => root.AddChild("One").AddChild("Body").Add(new CircleCollider(0.1f)))
            .ToList();
        var found = new List<Collider>();
        // Asks once while the whole crowd lies at the origin, so that the later answers have to
        // follow the move.
        Physics.CollectInCircle(Vector2.Zero, 0f, All, found);
        Assert.Equal(5000, found.Count);

        crowd[7].IsEnabled = false;
        // The job moves the parents while the colliders sit on their children, so the change has
        // to reach them through the hierarchy.
        TransformJob.Run(new LineUp(), root.Transform.Children);
        // Circle 9 has grown to a radius of 0.1 * 40 = 4 around x = 90, so it covers a point 3
        // above its centre but does not reach its neighbours 10 away.
        Assert.Same(crowd[9], Physics.OverlapCircle(new Vector2(90f, 3f), 0f, All));
        Assert.All(Enumerable.Range(0, 5000), i =>
            Assert.Same(i == 7 ? null : crowd[i], Physics.OverlapCircle(new Vector2(i * 10f, 0f), 0.1f, All)));
    }

    [Fact]
    public void Moving_into_new_cells_and_querying_allocate_nothing()
    {
        var root = Live();
        for (var i = 0; i < 50; i++)
        {
            root.AddChild("One", new Vector3(i * 0.1f, 0f, 0f)).Add(new CircleCollider(0.1f));
        }

        var hits = 0;
        Host.Add(StepProbe.On("update", () =>
        {
            root.Transform.Position += Vector3.UnitY;
            hits += Physics.OverlapCircle(root.Transform.Position.AsVector2(), 0.1f, All) is null ? 0 : 1;
        }));
        // Lets buffers grow for five frames before measuring. The tuple below is evaluated from
        // left to right, so hits is read after the 20 measured frames and comes to 5 + 20 = 25.
        Host.Step(5);
        Assert.Equal((0, 25), (BytesAllocatedIn(20), hits));
    }

    /// <summary>
    /// Picks one of 1001 evenly spaced values, both ends included.
    /// </summary>
    private static Gen<float> Number(float min, float max) => Gen.Int[0, 1000].Select(n => float.Lerp(min, max, n / 1000f));

    private static Collider Shape(int index) => index % 2 == 0
        ? new CircleCollider(0.05f + (index * 0.04f))
        : new BoxCollider(new Vector2(1f, 2f));

    private static void CheckOverlap(Vector2 center, float radius, LayerMask mask, Collider[] present)
    {
        var found = new List<Collider>();
        Physics.CollectInCircle(center, radius, mask, found);
        Assert.Distinct(found);
        // A collider clearly inside the circle must be found and one clearly outside must not;
        // within 0.001 of the edge either answer passes, as rounding may tip it.
        Assert.Empty(present.Where(each => Gap(each, center) < radius - 1e-3f).Except(found));
        Assert.Empty(found.Except(present.Where(each => Gap(each, center) < radius + 1e-3f)));
        Assert.Same(found.FirstOrDefault(), Physics.OverlapCircle(center, radius, mask));
    }

    private static void CheckRay(Vector2 origin, Vector2 direction, float length, LayerMask mask, Collider[] present)
    {
        var hit = Physics.CastRay(origin, direction, length, mask);
        if (hit is { } met)
        {
            Assert.Contains(met.Collider, present);
            Assert.True(met.Distance <= length && Gap(met.Collider, met.Point) < 2e-3f);
            AssertNear((origin + (direction * met.Distance)).WithZ(), met.Point.WithZ());
        }

        // Walks the ray in steps of 0.2 up to just before the hit, or along its whole length on a
        // miss. A shape found there would mean that the query passed over something nearer.
        for (var along = 0f; direction != Vector2.Zero && along < (hit?.Distance ?? length) - 0.01f; along += 0.2f)
        {
            Assert.DoesNotContain(present, each => Gap(each, origin + (direction * along)) < -1e-3f);
        }
    }

    /// <summary>From a point to a shape's outline; negative inside it.</summary>
    private static float Gap(Collider collider, Vector2 point)
    {
        var scale = collider.Transform.Scale.AsVector2();
        // Multiplying by the scale undoes position and rotation but keeps the size, so distances
        // stay in world units.
        var local = collider.Transform.ToLocal(point.WithZ()).AsVector2() * scale;
        if (collider is CircleCollider circle)
        {
            // An unevenly scaled circle stays round and takes the larger scale.
            return local.Length() - (circle.Radius * Math.Max(scale.X, scale.Y));
        }

        // Holds how far the point lies past the half size on each axis. For a 1 by 2 box, the
        // point (1.5, 0) gives (1, -1) and a gap of 1, while the centre gives (-0.5, -1) and a gap
        // of -0.5.
        var beyond = Vector2.Abs(local) - (((BoxCollider)collider).Size * scale / 2f);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0f);
    }

    private readonly struct LineUp : ITransformJob
    {
        public void Execute(int index, Transform transform)
        {
            transform.Position = new Vector3(index * 10f, 0f, 0f);
            transform.LocalScale = new Vector3(index == 9 ? 40f : 1f);
        }
    }

    /// <summary>
    /// Kind decides which of the other values Apply uses; the rest are ignored.
    /// </summary>
    private sealed record Change(int Index, int Kind, Vector2 Point, Vector2 Size, float Degrees, int Layer)
    {
        public void Apply(Collider collider)
        {
            var (transform, owner) = (collider.Transform, collider.SceneObject);
            switch (Kind)
            {
                case 0: transform.Position = Point.WithZ(); break;
                case 1: transform.LocalScale = Size.WithZ(1f); break;
                case 2: transform.LocalScale = Vector3.Zero; break;
                case 3: transform.Rotation = Rotations.AboutZ(Degrees); break;
                case 4: owner.Layer = Layer; break;
                case 5: owner.SetActive(!owner.IsActiveSelf); break;
                // Moves the shared root, and so all 24 colliders at once. The quarter keeps it
                // within 5 across and 0.75 up or down.
                default: transform.Parent!.Position = Point.WithZ() / 4f; break;
            }
        }
    }
}
