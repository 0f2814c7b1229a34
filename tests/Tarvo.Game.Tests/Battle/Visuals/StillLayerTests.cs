using SkiaSharp;
using Tarvo.Battle;

namespace Tarvo.Tests;

/// <summary>
/// The board keeps a picture of its ground and draws it again only when a renderer in it says that it looks different,
/// and what each one says is kept in step with how it draws by hand. Each kind of renderer that can lie in that range
/// goes through each change it can undergo, and after each step the picture must be the frame drawn without it.
/// </summary>
public sealed class StillLayerTests : IDisposable
{
    private const int Home = DrawOrder.Patches;

    private static readonly Dictionary<string, Func<SceneObject, Renderer>> Kinds = new()
    {
        [nameof(SpriteRenderer)] = at => at.Add(
            new SpriteRenderer(Content.Sprite("board/patch")) { Size = new Vector2(3f), Color = Color.Hex("#8fc26a") }),
        [nameof(Backdrop)] = at => at.Add(new Backdrop(Color.Hex("#c9a06a"))),
        [nameof(LineRenderer)] = at => Line(at.Add(new LineRenderer { Width = 0.4f, Color = Color.Hex("#d04a4a") })),
        [nameof(ParticleBurst)] = at => at.Add(new ParticleBurst { Radius = 1f, ParticleSize = 0.8f, Lifetime = 60f }),
        [nameof(Canvas)] = at => at.AddChild(Canvas.InWorld("Sign", Home, 0.01f))
            .With(Label.Create("12", new TextStyle { Size = 94f }).Sized(200f, 120f)),
    };

    // Each step is drawn and compared before the next one is taken.
    private static readonly Dictionary<string, Action<StillLayerTests>[]> Changes = new()
    {
        ["sprite"] = [test => test.Resprite(Content.Sprite("board/dune"))],
        ["colour"] = [test => test.Tinted.Color = Color.Hex("#4a7fd0")],
        ["alpha"] = [test => test.Tinted.Color = test.Tinted.Color.WithAlpha(0.4f)],
        ["material"] = [test => test.Coat("copper"), test => test.Coat("lagoon")],
        ["size"] = [test => test.Resize()],
        ["disabled and enabled"] = [test => test._subject.IsEnabled = false, test => test._subject.IsEnabled = true],
        ["destroyed and made again"] = [test => test._subject.SceneObject.Destroy(), test => test.Make()],
        ["moved"] = [test => test.Move(new Vector3(0.5f, -12f, 0f))],
        ["parent scaled"] = [test => test._props.Transform.LocalScale = new Vector3(0.4f)],
        ["ordered out and in"] = [test => test._subject.Order = DrawOrder.Ranges, test => test._subject.Order = Home],
        ["camera"] = [_ => Camera.Main.Transform.Position += new Vector3(0.5f, 0.3f, 0f), _ => Camera.Main.Size = 12f],
        ["window size"] = [test => test._window = (270, 480), test => test._window = (600, 900)],
    };

    private static readonly string[] AnyRenderer =
        ["disabled and enabled", "destroyed and made again", "moved", "ordered out and in", "camera", "window size"];

    /// <summary>
    /// The changes that each kind can undergo. A backdrop's colour is fixed when it is made, and a line lies where its
    /// points are, whatever its object's scale. Only sprites and backdrops can say how they look today: while one of the
    /// others lies in the range, all of it is drawn directly, and their rows hold them to that until they can.
    /// </summary>
    private static readonly Dictionary<string, string[]> ChangesOf = new()
    {
        [nameof(SpriteRenderer)] = ["sprite", "colour", "alpha", "material", "size", "parent scaled", .. AnyRenderer],
        [nameof(Backdrop)] = ["parent scaled", .. AnyRenderer],
        [nameof(LineRenderer)] = ["colour", "alpha", "size", .. AnyRenderer],
        [nameof(ParticleBurst)] = ["sprite", "colour", "alpha", "size", "parent scaled", .. AnyRenderer],
        [nameof(Canvas)] = ["parent scaled", .. AnyRenderer],
    };

    private readonly HeadlessHost _host = new();
    private readonly StillLayer _layer;
    private readonly SceneObject _props;
    private string _kind = "";
    private Renderer _subject = null!;
    private (int Width, int Height) _window = (540, 960);

    public StillLayerTests()
    {
        _host.Add(new Camera(Board.CameraSize) { Background = Color.Black });
        var board = _host.Add(new Backdrop(Color.Hex("#e7dabd")) { Order = DrawOrder.Table }).SceneObject;
        _layer = board.Add(new StillLayer(DrawOrder.Table, DrawOrder.Lilies));
        board.AddChild("Ground").Add(new SpriteRenderer(Content.Sprite("board/ground"))
        {
            Order = DrawOrder.Ground,
            Size = new Vector2(12f, 20f),
        });
        _props = board.AddChild("Props");
        _props.AddChild("Lily", new Vector3(1.6f, 2.4f, 0f)).Add(new SpriteRenderer(Content.Sprite("board/lily"))
        {
            Order = DrawOrder.Lilies,
        });

        // Above the range, so drawn over the layer's picture.
        board.AddChild("Rock", new Vector3(1f, 1f, 0f)).Add(new SpriteRenderer(Content.Sprite("board/rock0"))
        {
            Order = DrawOrder.Fighters,
        });
    }

    public static TheoryData<string, string> Cases =>
        [.. ChangesOf.SelectMany(kind => kind.Value.Select(change => (kind.Key, change)))];

    private ITinted Tinted => (ITinted)_subject;

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_still_layer_shows_what_the_frame_would_draw_without_it(string kind, string change)
    {
        _kind = kind;
        Make();
        _host.Step();
        var before = Drawn(withLayer: true);

        foreach (var (step, number) in Changes[change].Select((step, i) => (step, i + 1)))
        {
            step(this);
            _host.Step();
            var held = Drawn(withLayer: true);
            var direct = Drawn(withLayer: false);

            Assert.False(direct.Pixels.SequenceEqual(before.Pixels), $"Step {number} shows no change.");
            var differs = FirstDifference(held, direct);
            Assert.True(differs is null, $"After step {number} the layer differs from a direct draw, first at {differs}.");
            before = direct;
        }
    }

    private static Renderer Line(LineRenderer line)
    {
        line.SetPoints(new Vector3(-2f, 2.4f, 0f), new Vector3(4f, 2.4f, 0f));
        return line;
    }

    private static (int X, int Y)? FirstDifference((SKSizeI Size, byte[] Pixels) a, (SKSizeI Size, byte[] Pixels) b)
    {
        var at = a.Pixels.AsSpan().CommonPrefixLength(b.Pixels) / 4;
        return at == a.Pixels.Length / 4 ? null : (at % a.Size.Width, at / a.Size.Width);
    }

    private void Coat(string material) => ((SpriteRenderer)_subject).Material = Content.Material(material);

    private void Resprite(Sprite sprite)
    {
        switch (_subject)
        {
            case SpriteRenderer renderer:
                renderer.Sprite = sprite;
                break;
            case ParticleBurst burst:
                burst.Sprite = sprite;
                break;
        }
    }

    private void Resize()
    {
        switch (_subject)
        {
            case SpriteRenderer renderer:
                renderer.Size = new Vector2(4f, 2f);
                break;
            case LineRenderer line:
                line.Width = 1f;
                break;
            case ParticleBurst burst:
                burst.ParticleSize = 1.5f;
                break;
        }
    }

    private void Move(Vector3 by)
    {
        if (_subject is LineRenderer line)
        {
            line.SetPoints([.. Enumerable.Range(0, line.PointCount).Select(i => line.GetPoint(i) + by)]);
        }
        else
        {
            _subject.Transform.LocalPosition += by;
        }
    }

    private void Make()
    {
        _subject = Kinds[_kind](_props.AddChild(_kind, new Vector3(1f, 2f, 0f)));
        _subject.Order = Home;
    }

    /// <summary>The frame's pixels, drawn through the layer or as if it were not there.</summary>
    private (SKSizeI Size, byte[] Pixels) Drawn(bool withLayer)
    {
        var (width, height) = _window;
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            _layer.IsEnabled = withLayer;
            _host.Engine.Draw(canvas, width, height);
            _layer.IsEnabled = true;
        }

        return (new SKSizeI(width, height), bitmap.Bytes);
    }
}
