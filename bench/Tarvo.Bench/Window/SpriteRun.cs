/*
 * Gives the match's frame times a baseline to be divided by. Boot loads a scene of one camera and
 * MatchRun.Crowd sprites, each moved by its own Circler, and the base class then times the frames.
 */
using Tarvo.Desktop;
using Tarvo.Scenes;

namespace Tarvo.Bench;

/// <summary>The bare loop: as many fighters' sprites as the match has in flight, circling, over the table's colour.</summary>
internal sealed class SpriteRun : WindowRun.FrameTimer
{
    /// <summary>
    /// Nothing has to fill up first, so the warm-up counts from the first frame.
    /// </summary>
    protected override bool IsReady => true;

    protected override void Boot(HostContext host) => host.Engine.Scenes.LoadNow("Sprites", scene =>
    {
        scene.Add("Camera").Add(new Camera(14f * 1.3f) { Background = BoardTemplate.TableColor });
        // The fixed seed repeats the same layout in each run.
        var random = new Random(1);
        var sprite = Content.Sprite("fighters/dart");
        for (var i = 0; i < MatchRun.Crowd; i++)
        {
            var center = new Vector3((random.NextSingle() * 16f) - 8f, (random.NextSingle() * 32f) - 16f, 0f);
            var circler = scene.Add($"Sprite{i}");
            circler.Add(new SpriteRenderer(sprite) { Color = Color.Hex("#2f80ed") });
            circler.Add(new Circler(center, random.NextSingle() * 360f));
        }
    });

    private sealed class Circler(Vector3 center, float startAngle) : Component
    {
        protected override void OnUpdate()
        {
            // The offset is one unit long, so each sprite circles its centre at radius one.
            Transform.LocalRotation = Rotations.AboutZ(startAngle + (Time.Now * 180f));
            Transform.LocalPosition = center - Vector3.Transform(Vector3.UnitY, Transform.LocalRotation);
        }
    }
}
