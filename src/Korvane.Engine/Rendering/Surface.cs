using SkiaSharp;

namespace Korvane.Engine;

/// <summary>
/// The canvas behind a painter. It gathers runs of pieces of one image into single draw calls, and hands out the
/// canvas itself only after drawing what it has gathered, so that order is kept.
/// </summary>
internal sealed class Surface : IDisposable
{
    private const int LargestBatchPower = 9;
    private const float Tolerance = 1e-4f;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKColorFilter Colorless = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0.3f, 0.59f, 0.11f, 0f, 0f,
        0f, 0f, 0f, 1f, 0f,
    ]);

    // Skia takes whole arrays, so a run is drawn from ready-made ones whose lengths are powers of two.
    private readonly Batch[] _batches = [.. Enumerable.Range(0, LargestBatchPower + 1).Select(power => new Batch(1 << power))];
    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;
    private SKImage? _image;
    private int _count;
    private Matrix3x2? _matrix;

    public bool IsColorless
    {
        get;
        set
        {
            if (field != value)
            {
                Flush();
                field = value;
                _paint.ColorFilter = value ? Colorless : null;
            }
        }
    }

    /// <summary>The graphics card's context of the canvas, if it draws on one.</summary>
    public GRContext? Context { get; private set; }

    private Batch Pending => _batches[^1];

    public void Begin(SKCanvas canvas) => (_canvas, _matrix, _count, Context) = (canvas, null, 0, canvas.Context as GRContext);

    /// <summary>The canvas, ready to draw under a matrix that leads to pixels.</summary>
    public SKCanvas Under(in Matrix3x2 matrix)
    {
        Flush();
        SetMatrix(matrix);
        return _canvas;
    }

    /// <summary>Draws a piece of an image; the matrix leads from the piece's upper left corner to pixels.</summary>
    public void DrawPiece(SKImage image, SKRect piece, in Matrix3x2 matrix, SKColor tint)
    {
        var keepsShape = MathF.Abs(matrix.M11 - matrix.M22) + MathF.Abs(matrix.M12 + matrix.M21) < Tolerance;
        if (!keepsShape || !ReferenceEquals(image, _image) || _count == Pending.Pieces.Length)
        {
            Flush();
        }

        _image = image;
        Pending.Pieces[_count] = piece;
        Pending.Tints[_count] = tint;
        Pending.Places[_count++] = keepsShape
            ? new SKRotationScaleMatrix(matrix.M11, matrix.M12, matrix.M31, matrix.M32)
            : SKRotationScaleMatrix.Identity;
        if (!keepsShape)
        {
            DrawPending(matrix);
        }
    }

    public void Restore()
    {
        Flush();
        _canvas.Restore();
        _matrix = null;
    }

    public void Dispose() => _paint.Dispose();

    private void Flush()
    {
        if (_count > 0)
        {
            DrawPending(Matrix3x2.Identity);
        }
    }

    private void DrawPending(in Matrix3x2 matrix)
    {
        SetMatrix(matrix);
        for (var start = 0; start < _count;)
        {
            var batch = _batches[BitOperations.Log2((uint)(_count - start))];
            var length = batch.Pieces.Length;
            Array.Copy(Pending.Pieces, start, batch.Pieces, 0, length);
            Array.Copy(Pending.Places, start, batch.Places, 0, length);
            Array.Copy(Pending.Tints, start, batch.Tints, 0, length);
            _canvas.DrawAtlas(_image!, batch.Pieces, batch.Places, batch.Tints, SKBlendMode.Modulate, Smooth, _paint);
            start += length;
        }

        _count = 0;
    }

    private void SetMatrix(in Matrix3x2 matrix)
    {
        if (_matrix != matrix)
        {
            _matrix = matrix;
            var converted = matrix.ToSkia();
            _canvas.SetMatrix(in converted);
        }
    }

    private sealed class Batch(int length)
    {
        public SKRect[] Pieces { get; } = new SKRect[length];

        public SKRotationScaleMatrix[] Places { get; } = new SKRotationScaleMatrix[length];

        public SKColor[] Tints { get; } = new SKColor[length];
    }
}
