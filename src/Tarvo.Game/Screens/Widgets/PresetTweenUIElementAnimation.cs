namespace Tarvo.Screens;

/// <summary>Plays the <see cref="PresetTween"/> on its object.</summary>
public sealed class PresetTweenUIElementAnimation : UIElementAnimation
{
    private PresetTween Preset => field ??= SceneObject.Get<PresetTween>();

    public override void Run() => Preset.Restart();

    /// <summary>Holds the tween where it is.</summary>
    public override void Stop() => Preset.Pause();
}
