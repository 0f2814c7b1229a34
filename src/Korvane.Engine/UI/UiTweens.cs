namespace Korvane.Engine;

/// <summary>Tweens of the toolkit's own values. Each has the thing that it changes as its target.</summary>
public static class UiTweens
{
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, amount => image.FillAmount = amount, end, duration).WithTarget(image);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, duration).WithTarget(slider);

    public static Tween TweenProgress(this ProgressBar bar, float end, float duration) =>
        Tween.To(() => bar.Progress, progress => bar.Progress = progress, end, duration).WithTarget(bar);

    public static Tween TweenOpacity(this Group group, float end, float duration) =>
        Tween.To(() => group.Opacity, opacity => group.Opacity = opacity, end, duration).WithTarget(group);
}
