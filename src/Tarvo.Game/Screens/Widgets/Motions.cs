namespace Tarvo.Screens;

/// <summary>The screens' stock animations. Each begins from a pose of its own, so that it plays the same every time.</summary>
public static class Motions
{
    private const float PopTime = 0.4f;

    /// <summary>Springs up from nothing. Until then the object cannot be seen or clicked.</summary>
    public static UIElementAnimation PopsIn(this Component item, float delay = 0f) =>
        item.Animated(it => Pop(it.Transform, delay));

    /// <summary>Swells and shrinks a little for as long as it runs.</summary>
    public static UIElementAnimation Breathes(this Component item, float scale = 1.05f, float seconds = 0.7f) =>
        item.Animated(it => it.Transform.TweenScale(scale, seconds).WithEase(Ease.SineInOut).LoopForever(LoopKind.Yoyo));

    /// <summary>Shakes from side to side now and then, as if something inside wanted out.</summary>
    public static UIElementAnimation Wiggles(this Component item, float pause = 1.2f) => item.Animated(it => new Sequence()
        .ThenWait(pause)
        .Then(Tween.To(() => 0f, t => it.Transform.LocalRotation = Wiggle(t), 1f, 0.5f).WithEase(Ease.Linear).WithTarget(it))
        .LoopForever());

    /// <summary>Falls into its place from above and bounces there.</summary>
    public static UIElementAnimation DropsIn(this Component item, float height, float delay = 0f) => item.Animated(it =>
    {
        var place = it.Rect.AnchoredPosition;
        it.Rect.AnchoredPosition += new Vector2(0f, height);
        return new Sequence().ThenWait(delay).Then(it.Rect.TweenAnchoredPosition(place, 0.8f).WithEase(Ease.BounceOut));
    });

    /// <summary>Gives an object its one animation.</summary>
    public static UIElementAnimation Animated(this Component item, Func<SceneObject, Tween> make)
    {
        item.SceneObject.Add(new PresetTween(make));
        return item.SceneObject.Add(new PresetTweenUIElementAnimation());
    }

    public static void RunAll(this IEnumerable<UIElementAnimation> animations)
    {
        foreach (var animation in animations)
        {
            animation.Run();
        }
    }

    private static Sequence Pop(Transform transform, float delay)
    {
        transform.LocalScale = Vector3.Zero;
        return new Sequence().ThenWait(delay).Then(transform.TweenScale(1f, PopTime).WithEase(Ease.BackOut));
    }

    private static Quaternion Wiggle(float t) => Rotations.AboutZ(9f * (1f - t) * MathF.Sin(t * 5f * MathF.PI));
}
