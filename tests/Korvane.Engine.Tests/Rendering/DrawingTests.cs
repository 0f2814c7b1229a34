/*
 * Tests what reaches the screen by rendering scenes in a headless host and reading pixels back.
 * Sprites are small SVG drawings written to a scratch content folder. At takes a world point
 * through the main camera and returns the colour found there, while Capture gives a picture from
 * which many pixels can be read. The camera's black background shows wherever nothing is drawn.
 */
namespace Korvane.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// White, so that a tint comes out as exactly its own colour.
    /// </summary>
    private const string Square = "<rect width='100' height='100' fill='white'/>";
    private static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Size);

    private readonly ScratchContent _content = new();
    private readonly HeadlessHost _host = new();

    // One world unit is 100 screen units.
    public DrawingTests() => _host.Add(new Camera(9.6f) { Background = Color.Black });

    public void Dispose()
    {
        // The host goes first, while the content folder behind its sprites still exists.
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_sprite_stands_upright_turns_anticlockwise_and_keeps_its_untinted_part()
    {
        // SVG counts y downward, so the blue band is the top 40 of 100 units and covers y from 0.1
        // to 0.5 in the world. A quarter turn anticlockwise then brings it to the left.
        var sprite = _content.Sprite("flag", Square + "<g id='untinted'><rect width='100' height='40' fill='blue'/></g>");
        var renderer = _host.Add(new SpriteRenderer(sprite) { Color = Color.Red });
        Assert.Equal([Color.Blue, Color.Red, Color.Black], [At(0f, 0.3f), At(0f, -0.3f), At(0.6f, 0f)]);

        renderer.Transform.Angles = new Vector3(0f, 0f, 90f);
        Assert.Equal([Color.Blue, Color.Red], [At(-0.3f, 0f), At(0.3f, 0f)]);
    }

    [Fact]
    public void A_material_replaces_the_tint_but_keeps_the_shading_and_the_alpha()
    {
        _content.Write("config/materials.json", """{"materials": [{"name": "leaf", "colors": ["#00ff00", "#00ff00"]}]}""");
        var sprite = _content.Sprite("grey", "<rect width='100' height='100' fill='#808080'/>");
        _host.Add(new SpriteRenderer(sprite) { Color = Color.Red.WithAlpha(0.5f), Material = Content.Material("leaf") });

        // The grey is about half of full brightness and turns the material's green into 128; half
        // alpha over black leaves 64, which is hex 40. Of the red tint only the alpha counts.
        Assert.Equal(Color.Hex("#004000"), At(0f, 0f));
    }

    [Fact]
    public void Borders_keep_their_size_and_a_translucent_nine_slice_has_no_seams()
    {
        var sprite = _content.Sprite("box", Square + "<rect width='20' height='100' fill='red'/>", "data-border='30 30 30 30'");
        // The odd sizes put the slice edges between pixels, where seams would show.
        _host.Add(new SpriteRenderer(sprite) { Size = new Vector2(8.01f, 3.03f), Color = Color.White.WithAlpha(0.2f) });
        using var picture = _host.Capture();

        // The red strip is 0.2 units wide and lies inside the left border of 0.3. Stretched with
        // the sprite it would grow to 1.6 units and cover the first pixels checked below.
        Assert.Equal(Color.Hex("#330000"), At(-3.9f, 0f));
        // Runs diagonally, so it crosses the slice edges in both directions. White at alpha 0.2
        // over black is 51, hex 33; an overlap would be brighter and a gap darker.
        Assert.All(Enumerable.Range(83, 385), x => Assert.Equal(Color.Hex("#333333"), picture.Pixel(x, 407 + (x % 146))));
    }

    [Fact]
    public void The_screen_covers_the_world_higher_orders_cover_lower_and_ties_survive_being_switched_off()
    {
        var square = _content.Sprite("square", Square);
        var first = _host.Add(new SpriteRenderer(square) { Color = Color.Red });
        _host.Add(new SpriteRenderer(square) { Color = Color.Green });
        // Of two renderers with equal order the one added later covers the other. Switching the
        // first off and on must not make it count as the later one.
        first.IsEnabled = false;
        first.IsEnabled = true;
        Assert.Equal(Color.Green, At(0f, 0f));

        first.Order = 1;
        Assert.Equal(Color.Red, At(0f, 0f));

        // Its order is lower than that of the red sprite, yet it covers it, because a Sketch draws
        // on the screen and a SpriteRenderer in the world.
        var cover = _host.Add(new Sketch(painter => painter.FillRect(WholeScreen, Color.Blue)) { Order = -1 });
        Assert.Equal(Color.Blue, At(0f, 0f));

        cover.SceneObject.Destroy();
        Assert.Equal(Color.Red, At(0f, 0f));
    }

    [Fact]
    public void Renderers_keep_their_order_however_many_are_switched_and_moved_between_frames()
    {
        const int Count = 60;
        var drawn = new List<int>();
        var sketches = Enumerable.Range(0, Count).Select(i => _host.Add(new Sketch(_ => drawn.Add(i)))).ToArray();
        // A fixed seed makes a failure repeat.
        var random = new Random(5);
        for (var frame = 0; frame < 40; frame++)
        {
            for (var change = 0; change < 1 + (frame % 9); change++)
            {
                var sketch = sketches[random.Next(Count)];
                // The arms of a switch expression need a common type, so the two assignments end
                // in a comparison whose result is thrown away.
                _ = random.Next(3) switch
                {
                    0 => sketch.IsEnabled = !sketch.IsEnabled,
                    1 => (sketch.Order = random.Next(-1, 2)) > 0,
                    _ => (sketch.Batch = random.Next(3)) > 0,
                };
            }

            drawn.Clear();
            // The picture itself is not needed; rendering it makes the sketches add their numbers
            // to drawn.
            _host.Capture().Dispose();
            // Sorts by Order, then by Batch. LINQ's sort is stable, so ties keep the order in
            // which the sketches were added.
            var expected = Enumerable.Range(0, Count).Where(i => sketches[i].IsEnabled)
                .OrderBy(i => sketches[i].Order).ThenBy(i => sketches[i].Batch);
            Assert.Equal(expected, drawn);
        }
    }

    [Fact]
    public void A_still_layer_shows_what_it_holds_and_draws_it_again_only_when_a_look_or_the_window_changes()
    {
        var square = _content.Sprite("square", Square);
        // Holds the orders -10 to -5, which takes in ground and patch but not the mover at 0.
        var layer = _host.Add(new StillLayer(-10, -5));
        var ground = _host.Add(new SpriteRenderer(square) { Order = -10, Color = Color.Red, Size = new Vector2(4f) });
        var patch = _host.Add(new SpriteRenderer(square) { Order = -5, Color = Color.Green });
        var mover = _host.Add(new SpriteRenderer(square) { Order = 0, Color = Color.Blue, Size = new Vector2(0.5f) });
        using var picture = _host.Capture(540);
        // Read before the mover leaves the middle, to be compared after the redraw.
        var first = new[] { At(0f, 0f), At(0.6f, 0f), At(1.5f, 0f) };

        mover.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        picture.Redraw();
        Assert.Equal([Color.Blue, Color.Red, Color.Red], first);
        Assert.Equal([Color.Green, Color.Red, Color.Blue], [At(0f, 0f), At(0.6f, 0f), At(1.5f, 0f)]);
        // Moving something outside the layer must not make it draw again.
        Assert.Equal(1, layer.Redraws);

        patch.Color = Color.White;
        Assert.Equal(Color.White, At(0f, 0f));
        _host.Capture(270).Dispose();
        // The new colour caused the second drawing and the smaller window the third.
        Assert.Equal(3, layer.Redraws);

        // It cannot say how it looks, so all is drawn as if the layer were not there.
        _host.Add(new Splash { Order = -7 }).Transform.LocalPosition = new Vector3(1f, 1.5f, 0f);
        Assert.Equal(Color.White, At(0f, 0f));
        // The point lies on the red ground, so black here can only be the splash, drawn over it in
        // its proper order.
        Assert.Equal(Color.Black, At(1f, 1.5f));
        Assert.Equal(3, layer.Redraws);
    }

    [Fact]
    public void Every_sprite_of_a_run_longer_than_a_batch_is_drawn()
    {
        var square = _content.Sprite("square", Square);
        // The operators run from left to right and the division drops the remainder: cell 61 lands
        // in column 1, row 2, at (30, 60). The gaps of 10 keep each centre clear of its
        // neighbours.
        var cells = Enumerable.Range(0, 777).Select(i => new Rect(i % 30 * 30, i / 30 * 30, 20, 20)).ToList();
        _host.Add(new Sketch(painter => cells.ForEach(cell => painter.DrawSprite(square, cell, Color.Red))));
        using var picture = _host.Capture();

        Assert.All(cells, cell => Assert.Equal(Color.Red, picture[cell.Center]));
    }

    [Fact]
    public void A_renderer_that_fails_inside_a_clip_spoils_nothing_after_it()
    {
        _host.Add(new Sketch(painter =>
        {
            // The clip is still in force when the exception is thrown, so the painter has to be
            // restored before the next sketch draws.
            painter.PushClip(new Rect(0f, 0f, 1f, 1f));
            throw new InvalidOperationException("broken");
        }));
        _host.Add(new Sketch(painter =>
        {
            // Starts straight up at 90 degrees and sweeps 90 clockwise, which leaves just the
            // upper right quarter open.
            painter.PushRadialClip(WholeScreen, 90f, -90f);
            painter.FillRect(WholeScreen, Color.Red);
        }));

        Assert.Equal(Color.Red, At(1f, 1f));
        Assert.Single(_host.Log.Errors);
        Assert.Equal([Color.Black, Color.Black], [At(-1f, 1f), At(1f, -1f)]);
    }

    /// <summary>
    /// Both windows show the 1080 by 1920 screen at a quarter of its size, limited by the height in
    /// the first and the width in the second. The sprite is (1, 2) units from the camera, or (100,
    /// 200) on the screen, hence 25 pixels right and 50 up from the middle.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 400 + 25, 240 - 50)]
    [InlineData(270, 900, 135 + 25, 450 - 50)]
    public void A_window_of_any_shape_shows_a_point_where_the_pointer_finds_it(int width, int height, int x, int y)
    {
        Camera.Main.Transform.Position = new Vector3(5f, 5f, -10f);
        _host.Add(new SpriteRenderer(_content.Sprite("square", Square))).Transform.Position = new Vector3(6f, 7f, 0f);
        // Reaches far beyond the left and lower edges of the screen, so the margin stays its own
        // colour only if drawing is cut off there.
        _host.Add(new Sketch(painter => painter.FillRect(new Rect(-5000f, -5000f, 5100f, 9000f), Color.Red)));
        using var picture = _host.Capture(width, height);

        Assert.Equal([Color.White, GameEngine.MarginColor], [picture.Pixel(x, y), picture.Pixel(1, 1)]);
        Assert.Equal(new Vector3(6f, 7f, 0f), Camera.Main.ScreenToWorld(new Viewport(width, height).ToScreen(new Vector2(x, y))));
    }

    [Fact]
    public void A_curve_passes_through_its_live_points_only()
    {
        Vector3[] knots = [new(0f, 0f, 0f), new(1f, 2f, 0f), new(9f, 9f, 0f), new(3f, 0f, 0f)];
        var line = _host.Add(new LineRenderer());
        var points = knots.Select(knot => line.SceneObject.AddChild("LinePoint", knot).Add(new CurveKnot())).ToArray();
        // No frame is stepped before Rebuild, so the curve must leave out a destroyed knot at
        // once.
        points[2].SceneObject.Destroy();

        line.SceneObject.Add(new CurvedLineRenderer()).Rebuild();

        var drawn = Enumerable.Range(0, line.PointCount).Select(line.GetPoint).ToArray();
        // Intersect keeps the order of the drawn points, so this also proves that the knots are
        // met in turn.
        Assert.Equal([knots[0], knots[1], knots[3]], drawn.Intersect(knots));
        // The lower limit rules out doubled points, the upper one visible gaps.
        Assert.All(drawn.Zip(drawn.Skip(1), Vector3.Distance), step => Assert.InRange(step, 0.01f, 0.25f));
    }

    [Fact]
    public void Scale_tweens_share_images_and_the_cache_keeps_its_budget()
    {
        const int Budget = 1 << 20;
        var square = _content.Sprite("square", Square);
        var cache = new SpriteImageCache(Budget);
        var images = new HashSet<SpriteImage>();
        for (var scale = 1f; scale < 4f; scale += 0.01f)
        {
            var image = cache.Get(square, null, new Vector2(scale));
            images.Add(image);
            cache.EndFrame();
            // The image may be up to 1 percent too small or 20 percent too large. Growing by a
            // factor of 1.2 each time, about eight images span the scales from 1 to 4, while some
            // 300 are asked for.
            Assert.InRange(image.Scale.X / scale, 0.99f, 1.2f);
            Assert.InRange(cache.Bytes, 1, Budget);
        }

        Assert.InRange(images.Count, 2, 10);
    }

    [Fact]
    public void A_burst_shows_for_its_lifetime_and_leaves_the_games_generator_alone()
    {
        _host.Engine.Random = new Random(7);
        _host.Add(new ParticleBurst { ParticleSize = 4f, Color = Color.Red });
        _host.Step();
        Assert.Equal(Color.Red, At(0f, 0f));

        _host.Run(1f);
        Assert.Equal(Color.Black, At(0f, 0f));
        // A fresh generator with the same seed gives the same first number only if the burst took
        // none from the engine's.
        Assert.Equal(new Random(7).Next(), _host.Engine.Random.Next());
    }

    [Fact]
    public void Gizmos_show_only_when_switched_on()
    {
        _host.Add(new Marker());
        Assert.Equal(Color.Black, At(2f, 0f));

        _host.Engine.ShowsGizmos = true;
        Assert.Equal(Color.White, At(2f, 0f));
    }

    /// <summary>
    /// Takes world units on the plane z = 0.
    /// </summary>
    private Color At(float x, float y) => _host.ColorAt(Camera.Main.WorldToScreen(new Vector3(x, y, 0f)));

    private sealed class Splash : Renderer
    {
        protected internal override void Draw(Painter painter) => painter.FillRect(Rect.Around(Vector2.Zero, Vector2.One), Color.Black);
    }

    private sealed class Marker : Component, IGizmoSource
    {
        public void DrawGizmos(Gizmos gizmos)
        {
            // Moves the box two units to the right, to the point the test reads.
            gizmos.Matrix = Matrix4x4.CreateTranslation(2f, 0f, 0f);
            gizmos.Box(Vector3.Zero, Vector3.One);
        }
    }
}
