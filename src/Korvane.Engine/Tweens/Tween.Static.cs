/*
 * Makes tweens over a getter and a setter, and ends them in bulk through the current engine's
 * runner. Making one is enough to play it, since the base constructor adds it to that runner.
 */
namespace Korvane.Engine;

public abstract partial class Tween
{
    /// <summary>
    /// float.Lerp does not clamp, so a share above 1, as BackOut gives, lies beyond the end value.
    /// </summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float>(getter, setter, end, duration, float.Lerp);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color>(getter, setter, end, duration, Color.Lerp);

    /// <summary>
    /// The id is whatever WithId was given; a PresetTween gives itself.
    /// </summary>
    public static void KillById(object id, bool complete = false) => GameEngine.Current.Tweens.ById.Kill(id, complete);

    /// <summary>Kills the tweens of a target, except those that a sequence has taken over.</summary>
    public static void KillByTarget(object target, bool complete = false) =>
        GameEngine.Current.Tweens.ByTarget.Kill(target, complete);

    public static void KillAll() => GameEngine.Current.Tweens.KillAll();
}
