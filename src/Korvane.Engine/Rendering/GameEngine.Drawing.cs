using SkiaSharp;

namespace Korvane.Engine;

public sealed partial class GameEngine
{
    /// <summary>The colour of the window beside the screen.</summary>
    public static readonly Color MarginColor = Color.Hex("#2b3160");

    // One engine runs at a time, so one painter serves them all.
    private static readonly Lazy<Painter> SharedPainter = new(() => new Painter());

    private readonly WindowSizeWatch _windowSize = new();

    /// <summary>
    /// Raised once the window has kept a new size for a while, after the drawing has let go of what it kept for the sizes
    /// before: in a frame's drawing, or in <see cref="SettleWindowSize"/>. A host may then hand spare memory back to the system.
    /// </summary>
    public event Action? WindowSizeSettled;

    /// <summary>
    /// Raised in a frame's drawing when the window has just taken a new size, after the drawing has let go of the sprites that
    /// it drew for the sizes before and not in this frame.
    /// </summary>
    public event Action? WindowSizeChanged;

    /// <summary>Whether each <see cref="IGizmoSource"/> draws its aids over the world.</summary>
    public bool ShowsGizmos { get; set; }

    internal RenderQueue Renderers { get; } = new();

    internal List<Camera> Cameras { get; } = [];

    /// <summary>Draws the screen into a canvas of the given pixels, fitted as <see cref="Viewport"/> says.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var viewport = new Viewport(width, height);
        var camera = Camera.Running;
        var painter = SharedPainter.Value;
        canvas.Clear(MarginColor.ToSkia());
        painter.Begin(canvas, viewport.Pixels.ToSkia());
        try
        {
            var renderers = Renderers.InOrder();
            if (camera is not null)
            {
                var view = camera.WorldToScreenMatrix * viewport.ScreenToPixels;
                canvas.Clear(camera.Background.WithAlpha(1f).ToSkia());
                DrawRenderers(renderers, RenderSpace.World, painter, view, viewport.Pixels);
                if (ShowsGizmos)
                {
                    Gizmos.DrawAll(Scenes.FindAll<IGizmoSource>(), painter, view);
                }
            }

            DrawRenderers(renderers, RenderSpace.Screen, painter, viewport.ScreenToPixels, viewport.Pixels);
        }
        finally
        {
            painter.End();
            var (hasChanged, hasSettled) = _windowSize.Watch(width, height, SpriteImageCache.Shared.Frame, Clocks.Real);
            SpriteImageCache.Shared.EndFrame();
            if (hasChanged)
            {
                // A drag would otherwise keep the sprites of every size that it passed through until it settles.
                SpriteImageCache.Shared.DropUnusedSince(_windowSize.ChangedAt);
                WindowSizeChanged?.Invoke();
            }

            if (hasSettled)
            {
                LetGoOfOtherSizes(painter);
            }
        }
    }

    /// <summary>
    /// For a host that draws no frames for now, as while the game stands still: once the window has kept the size of the last
    /// picture for a while, lets go of what the drawing kept for the sizes before, as a drawn frame would.
    /// </summary>
    public void SettleWindowSize()
    {
        if (_windowSize.HasSettled(Clocks.Real))
        {
            LetGoOfOtherSizes(SharedPainter.Value);
        }
    }

    /// <summary>Draws one renderer if it runs, through a view that leads from the world or the screen to pixels.</summary>
    internal static void DrawOne(Renderer renderer, Painter painter, in Matrix3x2 view)
    {
        if (!renderer.IsRunning)
        {
            return;
        }

        painter.Reset(view);
        painter.Matrix = renderer.Transform.WorldMatrix.Flatten();
        try
        {
            renderer.Draw(painter);
        }
        catch (Exception error)
        {
            Log.Exception(error, renderer);
        }
    }

    private void LetGoOfOtherSizes(Painter painter)
    {
        SpriteImageCache.Shared.DropUnusedSince(_windowSize.ChangedAt);
        painter.ReleaseSpareTextures();
        WindowSizeSettled?.Invoke();
    }

    private static void DrawRenderers(
        List<Renderer> renderers, RenderSpace space, Painter painter, in Matrix3x2 view, Rect pixels)
    {
        for (var i = 0; i < renderers.Count;)
        {
            var renderer = renderers[i];
            if (renderer.Space != space)
            {
                i++;
            }
            else if (renderer is StillLayer { IsRunning: true } layer)
            {
                i = layer.Show(renderers, i + 1, painter, view, pixels);
            }
            else
            {
                DrawOne(renderer, painter, view);
                i++;
            }
        }
    }
}
