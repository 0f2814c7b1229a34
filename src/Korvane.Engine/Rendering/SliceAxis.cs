namespace Korvane.Engine;

/// <summary>The three bands of a nine-slice along one axis: where each lies in the image, and where it is drawn.</summary>
internal readonly struct SliceAxis
{
    private readonly Band _first;
    private readonly Band _middle;
    private readonly Band _last;

    /// <summary>The borders are in units of the SVG; the two scales turn those into pixels and into local units.</summary>
    public SliceAxis(float before, float after, float pixels, float pixelScale, float length, float localScale)
    {
        const float Padding = SpriteImage.Padding;
        var outset = Padding * localScale / pixelScale;
        var (sourceFrom, sourceTo) = (Padding + (before * pixelScale), Padding + pixels - (after * pixelScale));
        var (from, to) = (before * localScale, length - (after * localScale));

        // The middle is sampled a little inside its edges, or stretching would smear the borders into it.
        var middle = MathF.Max(sourceTo - sourceFrom - 2f, 0.125f);
        _first = new Band(0f, sourceFrom, -outset, from + outset);
        _middle = new Band((sourceFrom + sourceTo - middle) / 2f, middle, from, to - from);
        _last = new Band(sourceTo, pixels + (2f * Padding) - sourceTo, to, length + outset - to);
    }

    public Band this[int index] => index switch
    {
        0 => _first,
        1 => _middle,
        _ => _last,
    };

    internal readonly record struct Band(float SourceStart, float SourceLength, float Start, float Length);
}
