namespace Korvane.Engine;

/// <summary>
/// The running colliders of one layer, in a grid for each order of size. Changes are only noted as they happen and filed
/// when the layer is next searched, so a layer that nobody searches costs next to nothing.
/// </summary>
internal sealed class CollisionLayer
{
    private const float FinestCell = 0.25f;

    [ThreadStatic]
    private static List<Collider>? _movedByJob;

    private readonly List<ColliderGrid> _grids = [];
    private readonly List<Collider> _changed = [];
    private bool _hasJobMoves;

    /// <summary>
    /// Measures the colliders that this thread's part of a job has moved, while they are still in its cache. Filing them
    /// then takes one pass over the grid's own entries.
    /// </summary>
    public static void MeasureJobMoves()
    {
        foreach (var collider in _movedByJob ??= [])
        {
            collider.Filing.Grid?.Record(collider, collider.Measure());
        }

        _movedByJob.Clear();
    }

    public void Queue(Collider collider)
    {
        if (collider.QueueSlot > 0)
        {
            return;
        }

        if (!TransformJob.IsSharedOut)
        {
            _changed.Add(collider);
            collider.QueueSlot = _changed.Count;
            return;
        }

        (_movedByJob ??= []).Add(collider);

        // Tested first because workers that all wrote here would fight over the cache line.
        if (!_hasJobMoves)
        {
            _hasJobMoves = true;
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.QueueSlot > 0)
        {
            var last = _changed[^1];
            _changed[collider.QueueSlot - 1] = last;
            last.QueueSlot = collider.QueueSlot;
            _changed.RemoveAt(_changed.Count - 1);
            collider.QueueSlot = 0;
        }

        collider.Filing.Grid?.Remove(collider);
    }

    /// <summary>Offers the search every collider whose surrounding circle touches the given one, until it says to stop.</summary>
    public bool Search<TSearch>(Vector2 center, float radius, ref TSearch search)
        where TSearch : struct, IColliderSearch
    {
        if (_hasJobMoves || _changed.Count > 0)
        {
            FileChanges();
        }

        for (var i = 0; i < _grids.Count; i++)
        {
            if (_grids[i].Search(center, radius, ref search))
            {
                return true;
            }
        }

        return false;
    }

    private void FileChanges()
    {
        if (_hasJobMoves)
        {
            _hasJobMoves = false;
            foreach (var grid in _grids)
            {
                grid.FileAllRecorded(this);
            }
        }

        foreach (var collider in _changed)
        {
            collider.QueueSlot = 0;
            File(collider);
        }

        _changed.Clear();
    }

    private void File(Collider collider)
    {
        var reach = collider.Measure();
        var grid = GridFor(float.IsFinite(reach) ? reach : 0f);
        if (grid != collider.Filing.Grid)
        {
            collider.Filing.Grid?.Remove(collider);
            grid.Add(collider);
        }

        grid.Record(collider, reach);
        grid.File(collider.Filing.Entry);
    }

    /// <summary>The finest grid whose cells are as wide as the collider.</summary>
    private ColliderGrid GridFor(float reach)
    {
        var cellSize = FinestCell;
        while (cellSize / 2f < reach)
        {
            cellSize *= 2f;
        }

        foreach (var grid in _grids)
        {
            if (grid.CellSize == cellSize)
            {
                return grid;
            }
        }

        _grids.Add(new ColliderGrid(cellSize));
        return _grids[^1];
    }
}
