/*
 * Computes each piece afresh from its index and the time since the burst, so the start time is the
 * only state and no piece is stored. OnEnable sets that time, delay included, and Draw paints
 * nothing before it or after the lifetime.
 */
namespace Tarvo.Screens;

/// <summary>Paper that bursts from its object and flutters down, each time that the object is activated.</summary>
public sealed class Confetti(int count = 70, float reach = 760f, float lifetime = 2.8f, float delay = 0f) : Graphic
{
    private const float Drag = 3.5f;
    private const float FallSpeed = 260f;
    private const float FadeTime = 0.5f;
    private const float GoldenAngle = 2.39996f;

    private static readonly Color[] Colors = [Theme.Gold, Theme.Go, Theme.Blue, Theme.Red, Theme.Purple, Theme.Cream];

    private float _burstAt;

    protected override void OnEnable() => _burstAt = Time.Now + delay;

    protected override void Draw(Painter painter, Rect bounds, Color color)
    {
        var age = Time.Now - _burstAt;
        if (age <= 0f || age >= lifetime)
        {
            return;
        }

        // Fast at first, then braked: about half of reach after 0.2 seconds and 97% after one.
        var spread = reach * (1f - MathF.Exp(-Drag * age));
        var alpha = color.A * MathF.Min((lifetime - age) / FadeTime, 1f);
        for (var i = 0; i < count; i++)
        {
            // Pieces lie like a sunflower's seeds, which looks scattered and leaves the game's random generator alone.
            var angle = i * GoldenAngle;
            // Gives each piece its own pace from 0.6 up to 1.4, such as 0.97 for piece 1 and 1.34
            // for piece 2.
            var whim = 0.6f + (i * 0.37f % 0.8f);
            var center = bounds.Center
                + (Direction(angle) * spread * MathF.Sqrt((i + 1f) / count))
                + new Vector2(18f * MathF.Sin((age * 5f * whim) + i), -FallSpeed * whim * age * age / (age + 0.6f));
            // The cosine shortens the line to nothing and flips it, which looks like paper turning
            // over.
            var half = Direction(angle + (age * 7f * whim)) * 11f * MathF.Cos((age * 9f) + i);
            painter.DrawLine(center - half, center + half, Colors[i % Colors.Length].WithAlpha(alpha), 14f);
        }
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
