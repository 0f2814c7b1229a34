namespace Korvane.Engine;

/// <summary>The running renderers. They are sorted only when a frame is drawn after something has changed.</summary>
internal sealed class RenderQueue
{
    private readonly HashSet<Renderer> _running = [];
    private readonly List<Renderer> _sorted = [];
    private bool _isStale;

    /// <summary>Back to front. The list stays as it is until it is next asked for, so drawing may enable and disable.</summary>
    public List<Renderer> InOrder()
    {
        if (_isStale)
        {
            _isStale = false;
            _sorted.Clear();
            _sorted.AddRange(_running);
            _sorted.Sort(Renderer.CompareDepth);
        }

        return _sorted;
    }

    public void Add(Renderer renderer) => _isStale |= _running.Add(renderer);

    public void Remove(Renderer renderer) => _isStale |= _running.Remove(renderer);

    public void Reorder() => _isStale = true;
}
