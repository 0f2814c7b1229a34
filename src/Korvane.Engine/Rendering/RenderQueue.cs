namespace Korvane.Engine;

/// <summary>
/// The running renderers, back to front. A frame in which fighters are born and die changes a few of hundreds, so only
/// those are taken out and merged back in, when the next frame is drawn.
/// </summary>
internal sealed class RenderQueue
{
    private readonly HashSet<Renderer> _running = [];
    private readonly List<Renderer> _changed = [];
    private List<Renderer> _sorted = [];
    private List<Renderer> _merged = [];

    /// <summary>Back to front. The list stays as it is until it is next asked for, so drawing may enable and disable.</summary>
    public List<Renderer> InOrder()
    {
        if (_changed.Count == 0)
        {
            return _sorted;
        }

        _sorted.RemoveAll(static renderer => renderer.ChangeSlot >= 0);
        var kept = 0;
        for (var i = 0; i < _changed.Count; i++)
        {
            var renderer = _changed[i];
            (renderer.ChangeSlot, renderer.IsSorted) = (-1, _running.Contains(renderer));
            if (renderer.IsSorted)
            {
                _changed[kept++] = renderer;
            }
        }

        _changed.RemoveRange(kept, _changed.Count - kept);
        _changed.Sort(Renderer.CompareDepth);
        Merge();
        _changed.Clear();
        return _sorted;
    }

    public void Add(Renderer renderer)
    {
        if (_running.Add(renderer))
        {
            Change(renderer);
        }
    }

    public void Remove(Renderer renderer)
    {
        if (!_running.Remove(renderer))
        {
            return;
        }

        if (renderer.IsSorted)
        {
            Change(renderer);
        }
        else if (renderer.ChangeSlot >= 0)
        {
            // Never drawn: forgotten at once, so that a scene that is not drawn holds nothing that has gone.
            var last = _changed[^1];
            (_changed[renderer.ChangeSlot], last.ChangeSlot, renderer.ChangeSlot) = (last, renderer.ChangeSlot, -1);
            _changed.RemoveAt(_changed.Count - 1);
        }
    }

    /// <summary>Finds a new place for a running renderer whose depth has changed.</summary>
    public void Reorder(Renderer renderer)
    {
        if (_running.Contains(renderer))
        {
            Change(renderer);
        }
    }

    private void Change(Renderer renderer)
    {
        if (renderer.ChangeSlot < 0)
        {
            renderer.ChangeSlot = _changed.Count;
            _changed.Add(renderer);
        }
    }

    private void Merge()
    {
        var (i, j) = (0, 0);
        while (i < _sorted.Count || j < _changed.Count)
        {
            var takesSorted = j == _changed.Count
                || (i < _sorted.Count && Renderer.CompareDepth(_sorted[i], _changed[j]) < 0);
            _merged.Add(takesSorted ? _sorted[i++] : _changed[j++]);
        }

        (_sorted, _merged) = (_merged, _sorted);
        _merged.Clear();
    }
}
