namespace Korvane.Engine;

/// <summary>
/// Sprites as pixels, at about the size they are shown. Scales are rounded up to a few steps for each doubling, so a
/// tween reuses a handful of images; beyond the budget, those unused for longest go.
/// </summary>
internal sealed class SpriteImageCache(long budgetBytes)
{
    private const float StepsPerDoubling = 4f;
    private const float SmallestSide = 12f;
    private const float LargestSide = 2048f;

    private readonly Dictionary<Key, SpriteImage> _images = [];
    private long _frame;
    private Key _lastKey;
    private SpriteImage? _last;

    /// <summary>The cache of the drawing thread, kept from one engine to the next.</summary>
    public static SpriteImageCache Shared { get; } = new(128 << 20);

    public long Bytes { get; private set; }

    public int Count => _images.Count;

    /// <summary>The frame being drawn, which marks the images that it uses.</summary>
    public long Frame => _frame;

    /// <summary>The sprite with at least the given pixels to a unit of its SVG, along each axis.</summary>
    public SpriteImage Get(Sprite sprite, Material? material, Vector2 scale)
    {
        var longest = MathF.Max(sprite.ArtSize.X, sprite.ArtSize.Y);
        var key = new Key(sprite, material, StepOf(scale.X * longest), StepOf(scale.Y * longest));
        if (_last is not null && key == _lastKey)
        {
            return _last;
        }

        if (!_images.TryGetValue(key, out var image))
        {
            image = new SpriteImage(sprite, material, new Vector2(SideOf(key.StepX), SideOf(key.StepY)) / longest);
            _images.Add(key, image);
            Bytes += image.Bytes;
        }

        image.LastUse = _frame;
        (_lastKey, _last) = (key, image);
        return image;
    }

    /// <summary>Gives up images until the budget is kept, but never one that the frame just drawn needed.</summary>
    public void EndFrame()
    {
        if (Bytes > budgetBytes)
        {
            foreach (var (key, image) in _images.OrderBy(entry => entry.Value.LastUse).ToArray())
            {
                if (Bytes <= budgetBytes * 3 / 4 || image.LastUse == _frame)
                {
                    break;
                }

                _images.Remove(key);
                Bytes -= image.Bytes;
                image.Dispose();
            }
        }

        _last = null;
        _frame++;
    }

    /// <summary>Gives up every image that no frame has needed since the given one.</summary>
    public void DropUnusedSince(long frame)
    {
        foreach (var (key, image) in _images.Where(entry => entry.Value.LastUse < frame).ToArray())
        {
            _images.Remove(key);
            Bytes -= image.Bytes;
            image.Dispose();
        }
    }

    // The slack keeps rounding noise from tipping a size that lies exactly on a step.
    private static int StepOf(float side) =>
        (int)MathF.Ceiling((MathF.Log2(Math.Clamp(side, SmallestSide, LargestSide)) * StepsPerDoubling) - 0.01f);

    private static float SideOf(int step) => float.Exp2(step / StepsPerDoubling);

    private readonly record struct Key(Sprite Sprite, Material? Material, int StepX, int StepY);
}
