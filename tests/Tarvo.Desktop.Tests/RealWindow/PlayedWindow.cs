using SkiaSharp;

namespace Tarvo.Desktop.Tests;

/// <summary>The window of a running game, seen and used as a player would. Points are in the game's screen units.</summary>
public sealed class PlayedWindow
{
    private readonly VirtualDisplay _display;
    private string _id = "";

    /// <summary>Waits for the window to appear.</summary>
    public PlayedWindow(VirtualDisplay display, GameProcess game)
    {
        _display = display;
        game.WaitUntil(() => (_id = display.Xdotool("search --onlyvisible --name ^Tarvo$")) != "", "the window is shown");
    }

    /// <summary>Where the window is on the display.</summary>
    public SKRectI Bounds
    {
        get
        {
            var geometry = _display.Xdotool($"getwindowgeometry --shell {_id}").Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
        }
    }

    public void Click(Vector2 point) => _display.Xdotool($"{MoveTo(point)} click 1");

    public void Drag(Vector2 from, Vector2 to) => _display.Xdotool($"{MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1");

    public void Resize(int width, int height) => _display.Xdotool($"windowmove {_id} 0 0 windowsize {_id} {width} {height}");

    public void Unfocus() => _display.Xdotool($"windowfocus {_display.Xdotool("search --maxdepth 0 --name .*")}");

    public SKBitmap Capture() => _display.Capture(Bounds);

    /// <summary>The colour at a point, which may lie in the margins.</summary>
    public Color ColorAt(Vector2 point)
    {
        var (x, y) = ToDisplay(point);
        using var area = _display.Capture(SKRectI.Create(x, y, 1, 1));
        var pixel = area.GetPixel(0, 0);
        return new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
    }

    /// <summary>Whether there is more to see than flat colours.</summary>
    public bool ShowsAPicture()
    {
        using var picture = Capture();
        return picture.Pixels.Distinct().Count() > 100;
    }

    private string MoveTo(Vector2 point)
    {
        var (x, y) = ToDisplay(point);
        return $"mousemove {x} {y}";
    }

    private (int X, int Y) ToDisplay(Vector2 point)
    {
        var bounds = Bounds;
        var inWindow = new Viewport(bounds.Width, bounds.Height).ToWindow(point);
        return (bounds.Left + (int)inWindow.X, bounds.Top + (int)inWindow.Y);
    }
}
