namespace Korvane.Engine;

/// <summary>The live tweens by a key, so that killing costs only as much as it finds.</summary>
internal sealed class TweenIndex
{
    private readonly Dictionary<object, List<Tween>> _tweens = [];
    private readonly Stack<List<Tween>> _spareLists = new();

    public void Add(Tween tween, object? key)
    {
        if (key is null)
        {
            return;
        }

        if (!_tweens.TryGetValue(key, out var list))
        {
            _tweens[key] = list = TakeList();
        }

        list.Add(tween);
    }

    public void Remove(Tween tween, object? key)
    {
        if (key is not null && _tweens.TryGetValue(key, out var list) && list.Remove(tween) && list.Count == 0)
        {
            _tweens.Remove(key);
            _spareLists.Push(list);
        }
    }

    public void Move(Tween tween, object? from, object to)
    {
        if (tween.IsAlive)
        {
            Remove(tween, from);
            Add(tween, to);
        }
    }

    /// <summary>Tweens that a completion starts under the same key live on.</summary>
    public void Kill(object key, bool complete)
    {
        if (!_tweens.TryGetValue(key, out var list))
        {
            return;
        }

        var doomed = TakeList();
        doomed.AddRange(list);
        foreach (var tween in doomed)
        {
            tween.Kill(complete);
        }

        doomed.Clear();
        _spareLists.Push(doomed);
    }

    private List<Tween> TakeList() => _spareLists.TryPop(out var list) ? list : [];
}
