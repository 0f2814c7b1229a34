using System.Collections;

namespace Korvane.Engine;

/// <summary>
/// A transform's children in order. Removing one only leaves a gap, and the gaps are closed together when the list is next
/// read, so that many can leave a crowded parent in one frame.
/// </summary>
internal sealed class ChildList : IReadOnlyList<Transform>
{
    private Transform?[] _slots = [];
    private int _used;
    private int _firstGap = int.MaxValue;

    public int Count { get; private set; }

    public Transform this[int index] => AsSpan()[index];

    public ReadOnlySpan<Transform> AsSpan()
    {
        if (Count < _used)
        {
            CloseGaps();
        }

        return new ReadOnlySpan<Transform>(_slots!, 0, Count);
    }

    public void Add(Transform child)
    {
        if (_used == _slots.Length)
        {
            CloseGaps();
            if (Count * 2 >= _slots.Length)
            {
                Array.Resize(ref _slots, Math.Max(_slots.Length * 2, 4));
            }
        }

        Put(child, _used++);
        Count++;
    }

    public void Remove(Transform child)
    {
        _slots[child.ChildSlot] = null;
        _firstGap = Math.Min(_firstGap, child.ChildSlot);
        Count--;
    }

    /// <summary>Goes through the children of this moment, so that the caller is free to move them elsewhere.</summary>
    public IEnumerator<Transform> GetEnumerator() => AsSpan().ToArray().AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Put(Transform child, int slot) => (_slots[slot], child.ChildSlot) = (child, slot);

    private void CloseGaps()
    {
        for (int slot = _firstGap, next = _firstGap; slot < _used; slot++)
        {
            if (_slots[slot] is { } child)
            {
                Put(child, next++);
            }
        }

        Array.Clear(_slots, Count, _used - Count);
        _used = Count;
        _firstGap = int.MaxValue;
    }
}
