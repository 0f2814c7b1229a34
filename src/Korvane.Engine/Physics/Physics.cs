namespace Korvane.Engine;

/// <summary>Queries in the plane. They see colliders where they are now, and answer in an order that a replay repeats.</summary>
public static class Physics
{
    /// <summary>One of the colliders that touch a circle, if any does.</summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, LayerMask layers)
    {
        var search = new CircleSearch(center, radius, null);
        Search(center, radius, layers, ref search);
        return search.First;
    }

    /// <summary>Replaces the contents of <paramref name="found"/> with all the colliders that touch a circle.</summary>
    public static void CollectInCircle(Vector2 center, float radius, LayerMask layers, List<Collider> found)
    {
        found.Clear();
        var search = new CircleSearch(center, radius, found);
        Search(center, radius, layers, ref search);
    }

    /// <summary>The nearest hit within a finite length. A ray that starts inside a collider hits it at its origin.</summary>
    public static RayHit? CastRay(Vector2 origin, Vector2 direction, float length, LayerMask layers)
    {
        direction = direction.Direction();
        if (direction == Vector2.Zero)
        {
            return null;
        }

        var search = new RaySearch(origin, direction, length);
        Search(origin + (direction * (length / 2f)), length / 2f, layers, ref search);
        return search.Nearest;
    }

    private static void Search<TSearch>(Vector2 center, float radius, LayerMask mask, ref TSearch search)
        where TSearch : struct, IColliderSearch
    {
        var layers = GameEngine.Current.CollisionLayers;
        for (var left = mask.Value; left != 0; left &= left - 1)
        {
            if (layers[BitOperations.TrailingZeroCount(left)] is { } layer && layer.Search(center, radius, ref search))
            {
                return;
            }
        }
    }

    private struct CircleSearch(Vector2 center, float radius, List<Collider>? all) : IColliderSearch
    {
        public Collider? First { get; private set; }

        public bool Consider(Collider collider)
        {
            if (!collider.Touches(center, radius))
            {
                return false;
            }

            First ??= collider;
            all?.Add(collider);
            return all is null;
        }
    }

    private struct RaySearch(Vector2 origin, Vector2 direction, float length) : IColliderSearch
    {
        public RayHit? Nearest { get; private set; }

        public bool Consider(Collider collider)
        {
            var distance = collider.DistanceAlong(origin, direction);
            if (distance <= length && distance < (Nearest?.Distance ?? float.PositiveInfinity))
            {
                Nearest = new RayHit(collider, origin + (direction * distance), distance);
            }

            return false;
        }
    }
}
