namespace Korvane.Engine;

/// <summary>The settings that are chained onto a new tween or sequence.</summary>
public static class TweenSettings
{
    /// <summary>Names the tween's owner, for <see cref="Tween.KillById"/>.</summary>
    public static T WithId<T>(this T tween, object id)
        where T : Tween
    {
        GameEngine.Current.Tweens.ById.Move(tween, tween.Id, id);
        tween.Id = id;
        return tween;
    }

    /// <summary>Names what the tween changes, for <see cref="Tween.KillByTarget"/>. The shortcuts do this themselves.</summary>
    public static T WithTarget<T>(this T tween, object target)
        where T : Tween
    {
        GameEngine.Current.Tweens.ByTarget.Move(tween, tween.Target, target);
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Replaces the default, <see cref="Ease.QuadOut"/>. On a sequence, which is linear, it bends the whole timeline.
    /// </summary>
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits before the first pass.</summary>
    public static T After<T>(this T tween, float delay)
        where T : Tween
    {
        tween.Delay = Math.Max(delay, 0f);
        return tween;
    }

    /// <summary>Plays that many passes in all, and at least one. A yoyo's way back is a pass of its own.</summary>
    public static T Loop<T>(this T tween, int count, LoopKind kind = LoopKind.Restart)
        where T : Tween
    {
        (tween.Passes, tween.LoopKind) = (Math.Max(count, 1), kind);
        return tween;
    }

    public static T LoopForever<T>(this T tween, LoopKind kind = LoopKind.Restart)
        where T : Tween
    {
        (tween.Passes, tween.LoopKind) = (double.PositiveInfinity, kind);
        return tween;
    }

    /// <summary>Runs after each frame's change, the last one included.</summary>
    public static T OnStep<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Stepped += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Completed += action;
        return tween;
    }
}
