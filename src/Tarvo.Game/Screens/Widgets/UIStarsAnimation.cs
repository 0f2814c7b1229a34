namespace Tarvo.Screens;

/// <summary>Makes its object's image swell and fade for ever, at a new tilt each time.</summary>
public sealed class UIStarsAnimation : Component
{
    private const int MaxTilt = 30;
    private const float GrowTime = 1f;
    private const float FadeTime = 0.5f;

    protected override void OnStart()
    {
        var image = SceneObject.Get<Image>();
        new Sequence()
            .ThenCall(() => BeginPass(image))
            .Then(Transform.TweenScale(1f, GrowTime))
            .Then(image.TweenAlpha(0f, FadeTime))
            .LoopForever();
    }

    private void BeginPass(Image image)
    {
        image.Color = Color.White;
        Transform.LocalRotation = Rotations.AboutZ(Rng.Range(-MaxTilt, MaxTilt));
        Transform.LocalScale = Vector3.Zero;
    }
}
