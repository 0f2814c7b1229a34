namespace Korvane.Engine;

/// <summary>Takes one value from what it is when the tween first plays to an end value.</summary>
internal sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> blend)
    : Tween(duration, Ease.QuadOut)
    where T : struct
{
    private T? _start;

    private protected override void Show(double share) => setter(blend(_start ??= getter(), end, (float)share));
}
