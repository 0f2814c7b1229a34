namespace Korvane.Engine;

/// <summary>
/// Colliders no wider than a cell, each listed in the cell that holds its centre. The grid repeats every 64 cells, so it covers
/// the whole plane, and a row's occupied cells are the bits of one number. The lists are linked through one array: a
/// collider can move anywhere without anything being allocated.
/// </summary>
internal sealed class ColliderGrid(float cellSize)
{
    private const int Side = 64;
    private const int Wrap = Side - 1;
    private const int NoCell = -1;

    /// <summary>Entry 0 is never used: it ends every list, and absorbs the writes to a missing neighbour.</summary>
    private const int None = 0;

    private readonly float _cellsPerUnit = 1f / cellSize;
    private readonly int[] _firstInCell = new int[Side * Side];
    private readonly ulong[] _occupiedInRow = new ulong[Side];
    private Entry[] _entries = new Entry[16];
    private int _entryCount = 1;
    private int _firstFree;
    private int _listed;
    private float _largestReach;

    public float CellSize => cellSize;

    public void Add(Collider collider)
    {
        var index = _firstFree != None ? _firstFree : _entryCount++;
        if (index == _entries.Length)
        {
            Array.Resize(ref _entries, index * 2);
        }

        _firstFree = _entries[index].Next;
        _entries[index] = new Entry { Collider = collider, Cell = NoCell };
        collider.Filing = (this, index);
    }

    public void Remove(Collider collider)
    {
        var index = collider.Filing.Entry;
        Unlink(ref _entries[index]);
        _entries[index] = new Entry { Cell = NoCell, Next = _firstFree };
        _firstFree = index;
        collider.Filing = default;
    }

    /// <summary>Notes where a collider is. It writes only that collider's entry, so any thread may call it.</summary>
    public void Record(Collider collider, float reach)
    {
        ref var entry = ref _entries[collider.Filing.Entry];
        (entry.Center, entry.Reach) = (collider.Center, reach);
    }

    /// <summary>Files every entry, and hands those that have outgrown the cells back to their layer.</summary>
    public void FileAllRecorded(CollisionLayer layer)
    {
        for (var index = 1; index < _entryCount; index++)
        {
            if (_entries[index].Reach > cellSize / 2f)
            {
                layer.Queue(_entries[index].Collider!);
            }
            else
            {
                File(index);
            }
        }
    }

    /// <summary>Lists an entry in the cell of its recorded centre; one without reach is kept, but in no cell.</summary>
    public void File(int index)
    {
        ref var entry = ref _entries[index];
        if (!(entry.Reach > 0f))
        {
            Unlink(ref entry);
            return;
        }

        _largestReach = Math.Max(_largestReach, entry.Reach);
        var cell = ((CellAt(entry.Center.Y) & Wrap) * Side) + (CellAt(entry.Center.X) & Wrap);
        if (cell != entry.Cell)
        {
            Unlink(ref entry);
            (entry.Cell, entry.Previous, entry.Next) = (cell, None, _firstInCell[cell]);
            _entries[entry.Next].Previous = index;
            _firstInCell[cell] = index;
            _occupiedInRow[cell / Side] |= 1UL << (cell & Wrap);
            _listed++;
        }
    }

    /// <inheritdoc cref="CollisionLayer.Search{TSearch}"/>
    public bool Search<TSearch>(Vector2 center, float radius, ref TSearch search)
        where TSearch : struct, IColliderSearch
    {
        if (_listed == 0)
        {
            return false;
        }

        var (left, columns) = CellsAround(center.X, radius + _largestReach);
        var (bottom, rows) = CellsAround(center.Y, radius + _largestReach);
        var columnBits = BitOperations.RotateLeft(ulong.MaxValue >> (Side - columns), left);
        for (var i = 0; i < rows; i++)
        {
            var row = (bottom + i) & Wrap;
            for (var cells = _occupiedInRow[row] & columnBits; cells != 0; cells &= cells - 1)
            {
                if (SearchCell((row * Side) + BitOperations.TrailingZeroCount(cells), center, radius, ref search))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool SearchCell<TSearch>(int cell, Vector2 center, float radius, ref TSearch search)
        where TSearch : struct, IColliderSearch
    {
        for (var index = _firstInCell[cell]; index != None; index = _entries[index].Next)
        {
            ref var entry = ref _entries[index];
            var range = radius + entry.Reach;
            if (Vector2.DistanceSquared(entry.Center, center) <= range * range && search.Consider(entry.Collider!))
            {
                return true;
            }
        }

        return false;
    }

    private int CellAt(float coordinate) => (int)MathF.Floor(coordinate * _cellsPerUnit);

    private (int First, int Count) CellsAround(float coordinate, float range)
    {
        var first = CellAt(coordinate - range);
        return (first & Wrap, (int)Math.Clamp(1L + CellAt(coordinate + range) - first, 1, Side));
    }

    private void Unlink(ref Entry entry)
    {
        if (entry.Cell == NoCell)
        {
            return;
        }

        _entries[entry.Next].Previous = entry.Previous;
        (entry.Previous == None ? ref _firstInCell[entry.Cell] : ref _entries[entry.Previous].Next) = entry.Next;
        if (_firstInCell[entry.Cell] == None)
        {
            _occupiedInRow[entry.Cell / Side] &= ~(1UL << (entry.Cell & Wrap));
        }

        entry.Cell = NoCell;
        _listed--;
    }

    private struct Entry
    {
        public Collider? Collider;
        public Vector2 Center;
        public float Reach;
        public int Cell;
        public int Previous;
        public int Next;
    }
}
