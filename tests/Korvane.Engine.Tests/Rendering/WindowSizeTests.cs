/*
 * Checks what a change of window size does to cached pictures: the still layer's surfaces, the
 * shared sprite cache and the two size events of the engine. Each test sets up a scene on the same
 * headless host, then captures frames at chosen widths and compares counters that event handlers
 * or the layer have kept. Frames pass by way of Draw or Capture, and time without frames by moving
 * the host's clock. The counts rest on the order of the captures, because a size counts as new
 * against the one before it.
 */
namespace Korvane.Engine.Tests;

public sealed class WindowSizeTests : IDisposable
{
    private const string Square = "<rect width='100' height='100' fill='white'/>";

    private readonly ScratchContent _content = new();
    private readonly HeadlessHost _host = new();

    // One world unit is 100 screen units.
    public WindowSizeTests() => _host.Add(new Camera(9.6f) { Background = Color.Black });

    public void Dispose()
    {
        // The host goes first, because its renderers hold sprites that come from the scratch
        // content.
        _host.Dispose();
        _content.Dispose();
    }

    /// <summary>A drag of the window's corner out, back and out again, as a player makes it.</summary>
    private static IEnumerable<(int Width, int Height)> Drag()
    {
        // Gives 120 sizes: i climbs from 0 to 39, falls from 40 to 1 and climbs again, so widths
        // go 540 to 969, 980 to 551, 540 to 969. No two neighbours are equal, even where the runs
        // meet, which the redraw count below relies on.
        var steps = Enumerable.Range(0, 40);
        return steps.Concat(steps.Select(i => 40 - i)).Concat(steps).Select(i => (540 + (11 * i), 960 + (13 * i)));
    }

    [Fact]
    public void A_still_layer_shows_the_board_at_every_size_of_a_drag_from_a_few_surfaces()
    {
        var square = _content.Sprite("square", Square);
        var layer = _host.Add(new StillLayer(-10, -5));
        _host.Add(new SpriteRenderer(square) { Order = -10, Color = Color.Red, Size = new Vector2(4f) });
        _host.Add(new SpriteRenderer(square) { Order = -5, Color = Color.Green });
        var sizes = Drag().ToArray();
        foreach (var (width, height) in sizes)
        {
            using var picture = _host.Capture(width, height);
            // The red square is 4 units wide and so reaches 2 from the centre: 1.5 and 1.9 fall on
            // it outside the green one, while 3 falls on the background.
            Vector3[] places = [Vector3.Zero, new(1.5f, 0f, 0f), new(0f, -1.9f, 0f), new(3f, 0f, 0f), new(0f, 3f, 0f)];
            Assert.Equal(
                [Color.Green, Color.Red, Color.Red, Color.Black, Color.Black],
                places.Select(place => picture[Camera.Main.WorldToScreen(place)]));
        }

        // One redraw for each of the 120 sizes, yet at most 8 surfaces, so surfaces have to be
        // reused between sizes.
        Assert.Equal(sizes.Length, layer.Redraws);
        Assert.InRange(layer.SurfacesMade, 1, 8);
    }

    [Fact]
    public void Once_the_window_keeps_a_new_size_the_host_is_told_once_and_only_the_sprites_of_that_size_are_kept()
    {
        var settled = 0;
        _host.Engine.WindowSizeSettled += () => settled++;

        // A still picture draws its sprites only in the frame in which the window takes a size.
        _host.Add(new StillLayer(-10, -5));
        _host.Add(new SpriteRenderer(_content.Sprite("square", Square)) { Order = -10, Size = new Vector2(2f) });
        // The single frame at 600 is too short to settle, so the one event counted comes from 540,
        // and the sprite image made for 600 has to be gone by then.
        Draw(600, 1);
        Draw(540, WindowSizeWatch.SettledFrames * 2);
        Assert.Equal((1, 1), (settled, SpriteImageCache.Shared.Count));

        // One frame short of settling, so the count of events must not move yet.
        Draw(1080, WindowSizeWatch.SettledFrames - 1);
        Assert.Equal((1, 1), (settled, SpriteImageCache.Shared.Count));

        Draw(1080, WindowSizeWatch.SettledFrames * 2);
        Assert.Equal((2, 1), (settled, SpriteImageCache.Shared.Count));
    }

    [Fact]
    public void Each_new_size_drops_the_sprites_that_its_first_frame_did_not_draw_and_tells_the_host()
    {
        var changed = 0;
        _host.Engine.WindowSizeChanged += () => changed++;
        var square = _host.Add(new SpriteRenderer(_content.Sprite("square", Square)) { Size = new Vector2(2f) });
        // The first size is not a change, so three widths raise the event twice.
        Draw(540, 1);
        Draw(1080, 1);
        Draw(2160, 1);
        Assert.Equal((2, 1), (changed, SpriteImageCache.Shared.Count));

        // A sprite that this frame does not draw would be drawn again at a scale of its own.
        square.SceneObject.SetActive(false);
        Draw(1620, 1);
        Assert.Equal((3, 0), (changed, SpriteImageCache.Shared.Count));
    }

    [Fact]
    public void A_window_that_draws_no_more_frames_settles_once_its_size_has_held_for_the_time_of_them()
    {
        var settled = 0;
        _host.Engine.WindowSizeSettled += () => settled++;
        Draw(600, 1);
        Draw(540, 1);

        // Stops 0.01 seconds short of the limit; the next advance reaches it exactly. With no
        // frames running, SettleWindowSize has to be called by hand to look at the clock.
        _host.Clock.Advance(TimeSpan.FromSeconds(WindowSizeWatch.SettledSeconds - 0.01));
        _host.Engine.SettleWindowSize();
        Assert.Equal(0, settled);

        _host.Clock.Advance(TimeSpan.FromSeconds(0.01));
        _host.Engine.SettleWindowSize();
        Assert.Equal(1, settled);

        // Once: neither the time nor frames at the same size tell it again.
        _host.Engine.SettleWindowSize();
        Draw(540, WindowSizeWatch.SettledFrames * 2);
        Assert.Equal(1, settled);
    }

    private void Draw(int width, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Capture(width).Dispose();
        }
    }
}
