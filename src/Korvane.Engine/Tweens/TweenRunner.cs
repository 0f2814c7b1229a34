namespace Korvane.Engine;

/// <summary>Advances the live tweens once a frame, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween?> _tweens = [];

    public int Count { get; private set; }

    public TweenIndex ById { get; } = new();

    public TweenIndex ByTarget { get; } = new();

    /// <summary>Apart from the game's generator, so that what is only seen cannot change what a seed plays.</summary>
    public Random ShakeRandom { get; } = new(0);

    public void Add(Tween tween)
    {
        if (!tween.IsAlive)
        {
            _tweens.Add(tween);
            tween.Slot = _tweens.Count;
            Count++;
            ById.Add(tween, tween.Id);
            ByTarget.Add(tween, tween.Target);
        }
    }

    /// <summary>Leaves a gap, so that removing is cheap and safe in the middle of a tick.</summary>
    public void Remove(Tween tween)
    {
        if (tween.IsAlive)
        {
            _tweens[tween.Slot - 1] = null;
            tween.Slot = 0;
            Count--;
            ById.Remove(tween, tween.Id);
            ByTarget.Remove(tween, tween.Target);
        }
    }

    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i]?.Kill();
        }
    }

    public void Tick(float seconds)
    {
        if (Count < _tweens.Count)
        {
            _tweens.RemoveAll(static tween => tween is null);
            for (var i = 0; i < _tweens.Count; i++)
            {
                _tweens[i]!.Slot = i + 1;
            }
        }

        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            _tweens[i]?.Advance(seconds);
        }
    }
}
