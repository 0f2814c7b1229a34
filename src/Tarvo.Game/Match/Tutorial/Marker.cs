namespace Tarvo.Match;

/// <summary>What the tutorial does with the images that point things out.</summary>
internal static class Marker
{
    private const float PulseScale = 0.9f;
    private const float PulseSeconds = 0.5f;

    public static void Pulse(this Image marker) =>
        marker.Transform.TweenScale(PulseScale, PulseSeconds).LoopForever(LoopKind.Yoyo);

    /// <summary>Shows a marker pulsing, unless it is already, or stops and hides it.</summary>
    public static void SetShown(this Image marker, bool isShown)
    {
        if (!isShown)
        {
            Tween.KillByTarget(marker.Transform);
            marker.Transform.LocalScale = Vector3.One;
        }
        else if (!marker.SceneObject.IsActiveSelf)
        {
            marker.Pulse();
        }

        marker.SceneObject.SetActive(isShown);
    }
}
