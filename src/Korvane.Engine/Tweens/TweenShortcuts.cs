namespace Korvane.Engine;

/// <summary>The everyday tweens. Each has the thing that it is called on as its target.</summary>
public static class TweenShortcuts
{
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration).WithTarget(transform);

    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration).WithTarget(transform);

    public static Tween TweenLocalY(this Transform transform, float end, float duration) => Tween
        .To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
        .WithTarget(transform);

    /// <summary>Turns from <see cref="Transform.LocalAngles"/> to other angles, in degrees.</summary>
    public static Tween TweenLocalRotation(
        this Transform transform, Vector3 end, float duration, Turning turning = Turning.ShortestWay)
    {
        Func<Vector3, Vector3, float, Vector3> blend = turning == Turning.ShortestWay ? TurnShortestWay : Vector3.Lerp;
        return new ValueTween<Vector3>(() => transform.LocalAngles, value => transform.LocalAngles = value, end, duration, blend)
            .WithTarget(transform);
    }

    /// <summary>Shakes the local position in the plane.</summary>
    /// <param name="vibrato">Moves a second. However low it is, there is one move out and one back.</param>
    /// <param name="randomness">The degrees by which a move may stray from straight back.</param>
    /// <param name="snapping">Keeps the offset to whole units.</param>
    public static Tween Shake(
        this Transform transform,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true)
    {
        var offsets = ShakeTween.Plan(Math.Max((int)(vibrato * duration), 2), strength, randomness, fadeOut);
        return new ShakeTween(transform, duration, offsets, snapping).WithTarget(transform);
    }

    public static Tween TweenColor(this ITinted tinted, Color end, float duration) =>
        Tween.To(() => tinted.Color, value => tinted.Color = value, end, duration).WithTarget(tinted);

    public static Tween TweenAlpha(this ITinted tinted, float end, float duration) =>
        Tween.To(() => tinted.Color.A, alpha => tinted.Color = tinted.Color.WithAlpha(alpha), end, duration).WithTarget(tinted);

    private static Vector3 TurnShortestWay(Vector3 from, Vector3 to, float share) => from + (share * new Vector3(
        Rotations.ShortestTurn(from.X, to.X),
        Rotations.ShortestTurn(from.Y, to.Y),
        Rotations.ShortestTurn(from.Z, to.Z)));
}
