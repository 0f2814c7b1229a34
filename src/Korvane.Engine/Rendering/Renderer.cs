namespace Korvane.Engine;

/// <summary>
/// A component that draws while it runs: higher orders over lower, and within one order, later made over earlier.
/// </summary>
public abstract class Renderer : Component
{
    private static long _made;

    private readonly long _serial = Interlocked.Increment(ref _made);
    private int _order;
    private int _batch;

    public int Order { get => _order; set => ChangeDepth(ref _order, value); }

    /// <summary>
    /// Sorts renderers within one order. Neighbours that show the same sprite are drawn in one call, so a mixed crowd
    /// is several times cheaper when each kind in it has a number of its own.
    /// </summary>
    public int Batch { get => _batch; set => ChangeDepth(ref _batch, value); }

    /// <summary>Must not change while the renderer runs.</summary>
    public virtual RenderSpace Space => RenderSpace.World;

    /// <summary>Where the render queue keeps this renderer among those to put in a new place or take out; -1 if not.</summary>
    internal int ChangeSlot { get; set; } = -1;

    /// <summary>Whether the render queue's order holds this renderer.</summary>
    internal bool IsSorted { get; set; }

    internal static int CompareDepth(Renderer a, Renderer b) =>
        ((int)a.Space, a._order, a._batch, a._serial).CompareTo(((int)b.Space, b._order, b._batch, b._serial));

    /// <summary>The painter arrives with its matrix set to this object's, full opacity and no clip.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Adds to the hash all that decides what <see cref="Draw"/> draws, but the transform, and says whether it could. A
    /// <see cref="StillLayer"/> keeps a picture of the renderers that can, for as long as their looks stay the same.
    /// </summary>
    protected internal virtual bool AddLook(ref HashCode look) => false;

    protected override void OnEnable() => GameEngine.Current.Renderers.Add(this);

    protected override void OnDisable() => GameEngine.Current.Renderers.Remove(this);

    private void ChangeDepth(ref int field, int value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        if (IsRunning)
        {
            GameEngine.Current.Renderers.Reorder(this);
        }
    }
}
