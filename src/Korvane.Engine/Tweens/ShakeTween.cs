namespace Korvane.Engine;

/// <summary>Jolts a transform from side to side in the plane, and leaves it exactly where it began.</summary>
internal sealed class ShakeTween(Transform transform, float duration, Vector2[] offsets, bool snapping)
    : Tween(duration, Ease.Linear)
{
    private Vector3? _home;

    /// <summary>
    /// The offsets to pass through, from zero to zero. Each lies about opposite the one before, give or take some degrees.
    /// </summary>
    public static Vector2[] Plan(int moves, float strength, float randomness, bool fadeOut)
    {
        var random = GameEngine.Current.Tweens.ShakeRandom;
        var offsets = new Vector2[moves + 1];
        var degrees = random.NextSingle() * 360f;
        for (var i = 1; i < moves; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            offsets[i] = new Vector2(cos, sin) * strength * (fadeOut ? 1f - ((i - 1f) / moves) : 1f);
            degrees += 180f + float.Lerp(-randomness, randomness, random.NextSingle());
        }

        return offsets;
    }

    private protected override void Show(double share)
    {
        var along = (float)Math.Clamp(share, 0, 1) * (offsets.Length - 1);
        var move = Math.Min((int)along, offsets.Length - 2);
        var offset = Vector2.Lerp(offsets[move], offsets[move + 1], along - move);
        _home ??= transform.LocalPosition;
        transform.LocalPosition = _home.Value + (snapping ? Vector2.Round(offset) : offset).WithZ();
    }
}
