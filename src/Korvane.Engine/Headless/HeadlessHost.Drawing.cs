namespace Korvane.Engine;

public sealed partial class HeadlessHost
{
    private const int DefaultWidth = Screen.Width / 2;

    /// <summary>Draws the screen as it stands, without running a frame. Without a height there are no margins.</summary>
    public Snapshot Capture(int width = DefaultWidth, int? height = null)
    {
        var snapshot = new Snapshot(width, height ?? (width * Screen.Height / Screen.Width));
        snapshot.Redraw();
        return snapshot;
    }

    public void SavePng(string path, int width = DefaultWidth)
    {
        using var snapshot = Capture(width);
        snapshot.SavePng(path);
    }

    /// <summary>Draws the screen and reads the colour at one of its points.</summary>
    public Color ColorAt(Vector2 screenPoint)
    {
        using var snapshot = Capture();
        return snapshot[screenPoint];
    }
}
