namespace Korvane.Engine;

/// <summary>
/// Tells when the window has kept a new size for a while. A drag of its corner passes through many sizes, and the drawing
/// keeps sprites' pixels and surfaces at each of them, which the one that it settles on no longer needs.
/// </summary>
internal sealed class WindowSizeWatch
{
    /// <summary>Half a second at the usual rate: long enough for a drag that pauses to count as one.</summary>
    public const int SettledFrames = 30;

    private (int Width, int Height) _size;
    private int _framesAtSize = -1;

    /// <summary>
    /// The frame of the sprites' cache in which the window took its present size: a still picture that was drawn again for the
    /// size drew its sprites in that frame only.
    /// </summary>
    public long ChangedAt { get; private set; }

    /// <summary>Comes at the end of each drawn frame, and answers whether the window has just settled on a size that is new.</summary>
    public bool HasSettled(int width, int height, long frame)
    {
        if ((width, height) != _size)
        {
            // The first size is no change.
            _framesAtSize = _size == default ? -1 : 0;
            (_size, ChangedAt) = ((width, height), frame);
            return false;
        }

        if (_framesAtSize < 0 || ++_framesAtSize < SettledFrames)
        {
            return false;
        }

        _framesAtSize = -1;
        return true;
    }
}
