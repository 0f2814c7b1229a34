namespace Korvane.Engine;

/// <summary>
/// A component that draws while it runs: higher orders over lower, and within one order, later made over earlier.
/// Neighbours in that sequence that show the same sprite are drawn in one call, so give each crowd an order of its own.
/// </summary>
public abstract class Renderer : Component
{
    private static long _made;

    private readonly long _serial = Interlocked.Increment(ref _made);
    private int _order;

    public int Order
    {
        get => _order;
        set
        {
            if (_order != value && IsRunning)
            {
                GameEngine.Current.Renderers.Reorder();
            }

            _order = value;
        }
    }

    /// <summary>Must not change while the renderer runs.</summary>
    public virtual RenderSpace Space => RenderSpace.World;

    internal static int CompareDepth(Renderer a, Renderer b) =>
        ((int)a.Space, a._order, a._serial).CompareTo(((int)b.Space, b._order, b._serial));

    /// <summary>The painter arrives with its matrix set to this object's, full opacity and no clip.</summary>
    protected internal abstract void Draw(Painter painter);

    protected override void OnEnable() => GameEngine.Current.Renderers.Add(this);

    protected override void OnDisable() => GameEngine.Current.Renderers.Remove(this);
}
