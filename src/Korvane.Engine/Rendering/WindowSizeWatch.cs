namespace Korvane.Engine;

/// <summary>
/// Tells when the window takes a new size, and when it has kept one for a while. A drag of its corner passes through many
/// sizes, and the drawing keeps sprites' pixels and surfaces at each of them, which the one that it settles on no longer needs.
/// </summary>
internal sealed class WindowSizeWatch
{
    /// <summary>Half a second at the usual rate: long enough for a drag that pauses to count as one.</summary>
    public const int SettledFrames = 30;

    /// <summary>
    /// The same half second in real time, for a window that is not in front: it draws only when its size changes, so that its
    /// frames alone would never count to the end.
    /// </summary>
    public const double SettledSeconds = 0.5;

    private (int Width, int Height) _size;
    private int _framesAtSize = -1;
    private double _changedAtTime;

    /// <summary>
    /// The frame of the sprites' cache in which the window took its present size: a still picture that was drawn again for the
    /// size drew its sprites in that frame only.
    /// </summary>
    public long ChangedAt { get; private set; }

    /// <summary>
    /// Comes at the end of each drawn frame, with the real time. Answers whether the window has just taken a size that is new,
    /// and whether it has just settled on one.
    /// </summary>
    public (bool HasChanged, bool HasSettled) Watch(int width, int height, long frame, double now)
    {
        if ((width, height) != _size)
        {
            // The first size is no change.
            var hasChanged = _size != default;
            _framesAtSize = hasChanged ? 0 : -1;
            (_size, ChangedAt, _changedAtTime) = ((width, height), frame, now);
            return (hasChanged, false);
        }

        _framesAtSize += _framesAtSize < 0 ? 0 : 1;
        return (false, HasSettled(now));
    }

    /// <summary>Comes between frames too, and answers whether the window has just settled, by the time alone if need be.</summary>
    public bool HasSettled(double now)
    {
        if (_framesAtSize < 0
            || (_framesAtSize < SettledFrames && !Clocks.IsOver(now - _changedAtTime, SettledSeconds)))
        {
            return false;
        }

        _framesAtSize = -1;
        return true;
    }
}
