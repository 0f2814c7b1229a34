/*
 * Builds a scene with a heavy, steady load for the benchmarks and the allocation count. The
 * constructor adds the movers, gives some of them tweens and routines, adds the labels, and then
 * steps and draws until the scene is warm. After that the caller decides with Step and Draw what a
 * frame consists of, and Dispose releases picture and host.
 */
namespace Tarvo.Bench;

/// <summary>
/// 2,000 moving sprites with colliders, 200 running tweens, 100 waiting routines and 17 shadowed labels that slide, warmed
/// up.
/// </summary>
internal sealed class BusyScene : IDisposable
{
    private const int Sprites = 2000;
    private const int Tweens = 200;
    private const int Routines = 100;
    private const int Labels = 17;
    private const int WarmUpFrames = 150;

    private readonly HeadlessHost _host = new();
    private readonly Snapshot _picture = new(540, 960);

    public BusyScene()
    {
        _host.Add(new Camera(14f));
        var layer = Layers.IndexOf("Movers");
        var movers = Enumerable.Range(0, Sprites).Select(_ => AddMover(layer)).ToArray();
        // Both loops take movers from the start of the array, so the first 100 have a tween and a
        // routine, the next 100 only a tween.
        foreach (var mover in movers[..Tweens])
        {
            mover.Transform.TweenScale(1.3f, 0.5f).LoopForever(LoopKind.Yoyo);
        }

        foreach (var mover in movers[..Routines])
        {
            // The mask has just the movers' own layer in it.
            mover.StartRoutine(LookAround(mover.Transform, new LayerMask(1 << layer)));
        }

        _host.Add(new Captions(Labels));
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            Step();
            Draw();
        }

        // An error logged during the warm-up would mean that something other than the intended
        // load is measured, so the scene refuses to be used.
        if (_host.Log.Errors.Any())
        {
            throw new InvalidOperationException($"The scene is broken: {_host.Log.Errors.First()}");
        }
    }

    public void Step() => _host.Step();

    public void Draw() => _picture.Redraw();

    public void Dispose()
    {
        _picture.Dispose();
        _host.Dispose();
    }

    // Colliders are brought up to date by queries, so without these the frame would not pay for their moving.
    private static IEnumerator<Wait> LookAround(Transform from, LayerMask layers)
    {
        // Between 0.1 and 0.5 s, picked once for each routine, so that the queries spread over the
        // frames instead of falling together.
        var pause = 0.1f + (GameEngine.Current.Random.NextSingle() * 0.4f);
        while (true)
        {
            yield return Wait.Seconds(pause);
            Physics.OverlapCircle(from.Position.AsVector2(), 1f, layers);
        }
    }

    private Mover AddMover(int layer)
    {
        var random = _host.Engine.Random;
        // The centres lie within 6.5 units of the middle across and 12.5 up and down.
        var center = new Vector3((random.NextSingle() * 13f) - 6.5f, (random.NextSingle() * 25f) - 12.5f, 0f);
        var mover = _host.Add(new Mover(center, random.NextSingle() * 360f));
        mover.SceneObject.Layer = layer;
        mover.SceneObject.Add(new SpriteRenderer(Content.Sprite("fighters/dart")) { Color = Color.Hex("#2f80ed") });
        mover.SceneObject.Add(new CircleCollider(0.25f));
        return mover;
    }

    private sealed class Mover(Vector3 center, float startAngle) : Component
    {
        protected override void OnUpdate()
        {
            // Half a turn each second from the mover's own start angle, so a round takes two
            // seconds.
            Transform.LocalRotation = Rotations.AboutZ(startAngle + (Time.Now * 180f));
            // Subtracting the turned unit vector keeps the mover on a circle of radius 1 around
            // its centre; at angle 0 it is one unit below.
            Transform.LocalPosition = center - Vector3.Transform(Vector3.UnitY, Transform.LocalRotation);
        }
    }

    /// <summary>Numbers that slide by fractions of a pixel, as those of the forces bar do, over one that stays.</summary>
    private sealed class Captions(int count) : Renderer
    {
        /// <summary>
        /// Laid out once with texts that stay the same, from "0" and "37" up to "592"; only their
        /// places change from frame to frame.
        /// </summary>
        private readonly TextLayout[] _texts = [.. Enumerable.Range(0, count).Select(i =>
            new TextLayout(new TextStyle { Size = 40f, Shadow = Color.Black }) { Text = $"{i * 37}" })];

        public override RenderSpace Space => RenderSpace.Screen;

        protected override void Draw(Painter painter)
        {
            for (var i = 0; i < _texts.Length; i++)
            {
                // The first label stays. The others swing up to 30 to either side, each one radian
                // ahead of the label before.
                var slide = i == 0 ? 0f : MathF.Sin(Time.Now + i) * 30f;
                painter.DrawText(_texts[i], new Rect(100f + slide, 100f + (i * 60f), 200f, 50f), Color.White);
            }
        }
    }
}
