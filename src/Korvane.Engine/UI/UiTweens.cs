/*
 * Each method wraps a property's getter and setter in a tween, so a step does whatever the setter
 * does, such as placing a rectangle anew.
 */
namespace Korvane.Engine;

/// <summary>Tweens of the toolkit's own values. Each has the thing that it changes as its target.</summary>
public static class UiTweens
{
    /// <summary>
    /// Each write turns the size into an OwnSize by the anchor span of that moment, so a stretched
    /// rectangle still heads for the end size.
    /// </summary>
    public static Tween TweenSize(this UiRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.Size, value => rect.Size = value, end, duration).WithTarget(rect);

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).WithTarget(rect);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, amount => image.FillAmount = amount, end, duration).WithTarget(image);

    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, duration).WithTarget(slider);
}
